using System.Globalization;

namespace Tolmex.Backend.Social;

/// <summary>The rules for what players write for each other to read.</summary>
public static class SocialText
{
    /// <summary>A name: not blank, no longer than the limit, and nothing invisible that could make it look like another.</summary>
    public static bool IsValidName(string name, int maxLength) => name.Length is > 0 && name.Length <= maxLength
        && !name.Any(c => char.IsControl(c) || c >= '\uFFFD' || char.GetUnicodeCategory(c) == UnicodeCategory.Format);

    /// <summary>Free text such as a chat line: joiners between emoji are fine; control characters are not, nor the
    /// direction overrides that would turn the rest of a reader's screen around.</summary>
    public static bool IsValidText(string text, int maxLength, bool allowEmpty) =>
        (allowEmpty || text.Trim().Length > 0) && text.Length <= maxLength
        && !text.Any(c => char.IsControl(c) || c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069');
}
