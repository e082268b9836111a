using System.Globalization;

namespace Tolmex.Server;

/// <summary>
/// One setting of the server, described once: its name, its default as it would be written, what it means, and how a
/// value is read, checked and put into the options. The table of settings in docs/server.md is made of these.
/// </summary>
/// <param name="Default">The value taken when none is given, read like any other; null where the options work it out.</param>
/// <param name="ShownDefault">How the table shows the default.</param>
/// <param name="Apply">Puts a given value, or the default, into the options; throws a <see cref="SettingsException"/>.</param>
internal sealed record ServerSetting(
    string Name, string? Default, string ShownDefault, string Meaning, Func<ServerOptions, string, ServerOptions> Apply)
{
    /// <summary>The row of the documented table.</summary>
    public string Row => $"| `{Name}` | {ShownDefault} | {Meaning} |";

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>. Where <paramref name="zero"/> says
    /// what 0 means, 0 is allowed too and reaches <paramref name="apply"/> as null.</summary>
    public static ServerSetting Number(
        string name, string? @default, string meaning, int least, string? zero, Func<ServerOptions, int?, ServerOptions> apply,
        string? shownDefault = null, int most = int.MaxValue)
    {
        var allowed = $"{(zero is null ? "" : "0 or ")}from {least} to {most}";
        var shown = zero is null ? meaning : $"{meaning} 0 {zero}.";
        return new ServerSetting(name, @default, shownDefault ?? $"`{@default}`", shown, (options, text) =>
        {
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                throw Invalid(name, text);
            if (value == 0 && zero is not null)
                return apply(options, null);
            return value >= least && value <= most ? apply(options, value) : throw new SettingsException($"The setting {name} must be {allowed}, not {text}.");
        });
    }

    public static ServerSetting Flag(string name, bool @default, string meaning, Func<ServerOptions, bool, ServerOptions> apply)
    {
        var written = @default ? "true" : "false";
        return new ServerSetting(name, written, $"`{written}`", meaning, (options, text) =>
            bool.TryParse(text, out var value) ? apply(options, value) : throw Invalid(name, text));
    }

    /// <summary>A text that the host reads for itself, or that is taken as it is.</summary>
    public static ServerSetting Text(string name, string @default, string meaning, Func<ServerOptions, string, ServerOptions> apply) =>
        new(name, @default, $"`{@default}`", meaning, apply);

    public static SettingsException Invalid(string name, string text) => new($"The setting {name} cannot be {text}.");
}
