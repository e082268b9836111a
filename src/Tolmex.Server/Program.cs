/*
 * Runs the server until a stop signal; the failures named below print their message and exit with
 * 1.
 */
using Tolmex.Backend.Storage;
using Tolmex.Server;

try
{
    await using var server = await GameServer.StartAsync(args);
    await server.WaitForShutdownAsync();
    return 0;
}
catch (Exception error) when (error is StoreException or SettingsException or IOException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
