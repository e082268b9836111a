namespace Tolmex.Rules.Battle;

/// <summary>The scene's progress under the name of the second battle family.</summary>
public sealed class HLClientSession : BSClientSession;
