/*
 * Keeps one JSON record per player and also serves the backend's configuration. Asking for
 * settings can write: a player without a record gets one through Save, the same checked path that
 * changed settings take.
 */
using Tolmex.Rules;

namespace Tolmex.Backend.Players;

/// <summary>Keeps each player's settings, so that they follow the account to another machine.</summary>
public sealed class PlayerSettings(GameBackend backend) : Feature(backend)
{
    public override void Register(FunctionRegistry functions)
    {
        // Once a record exists, what was sent is ignored; before that only its language is kept,
        // and the rest starts at defaults.
        functions.Write<Settings>("m_getSettings", (call, sent) =>
            call.Db.First<string>("SELECT record FROM settings WHERE player_id = @PlayerID", new { call.PlayerID }) is { } record
                ? Json.Deserialize<Settings>(record)
                : Save(call, new() { language = sent.language }));
        functions.Write<Settings>("m_setSettings", Save);
        functions.Constant("m_getConfiguration", Backend.Configuration);
    }

    private static Settings Save(WriteCall call, Settings settings)
    {
        // An enum can hold a number that has no name, hence IsDefined.
        Refusal.Unless(
            Enum.IsDefined(settings.language) && Enum.IsDefined(settings.voiceOver) && Enum.IsDefined(settings.gameType)
                && settings.chatRoomID is null or "" or "en" or "cnt" or "it",
            "OutOfRange");
        call.Tx.Execute(
            "INSERT OR REPLACE INTO settings VALUES (@playerID, @record)",
            new { call.Player.playerID, record = Json.Serialize(settings) });
        return settings;
    }
}
