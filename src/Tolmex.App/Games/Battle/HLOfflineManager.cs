namespace Tolmex.App.Games.Battle;

/// <summary>The local boss under the name of the second battle family; nothing places it.</summary>
public sealed class HLOfflineManager : BSOfflineManager;
