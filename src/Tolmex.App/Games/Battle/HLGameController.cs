namespace Tolmex.App.Games.Battle;

/// <summary>The battle scene of the second battle family, which always plays the local boss.</summary>
public sealed class HLGameController() : BSGameController(online: false);
