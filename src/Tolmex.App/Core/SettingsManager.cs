using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tolmex.Engine.Scenes;
using Tolmex.Platform;
using Tolmex.Rules;
using Tolmex.Rules.Records;

namespace Tolmex.App.Core;

/// <summary>Keeps a copy of the settings on the device, so that the app speaks the right language before sign-in.</summary>
public sealed class SettingsManager : Singleton<SettingsManager>
{
    private static string FilePath => Path.Combine(TolmexApp.Instance.Options.DataFolder, "settings.json");

    /// <summary>A file that cannot be written is only logged: the backend holds the settings too.</summary>
    public void SaveFile(Settings settings)
    {
        try
        {
            AtomicFile.Write(FilePath, Json.Serialize(settings));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Stage.Log.LogWarning(error, "The settings could not be saved on this device.");
        }
    }

    /// <summary>The defaults when the file is missing or damaged.</summary>
    public Settings LoadFile()
    {
        try
        {
            return AtomicFile.Read(FilePath) is { } json ? Json.Deserialize<Settings>(json) : new();
        }
        catch (JsonException)
        {
            return new();
        }
    }
}
