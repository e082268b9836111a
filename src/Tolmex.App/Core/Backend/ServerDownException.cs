namespace Tolmex.App.Core;

/// <summary>The server's information could not be had, which the player is told as maintenance.</summary>
public sealed class ServerDownException() : CloudException("No ServerInfo");
