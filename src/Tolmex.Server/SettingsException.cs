namespace Tolmex.Server;

/// <summary>A setting has a value that the server cannot run with.</summary>
public sealed class SettingsException(string message) : Exception(message);
