using System.Globalization;
using System.Text;

namespace Tolmex.Backend.Social;

/// <summary>The rules for what players write for each other to read.</summary>
public static class SocialText
{
    /// <summary>A name: not blank, no longer than the limit, and nothing invisible that could make it look like another.</summary>
    public static bool IsValidName(string name, int maxLength) => name.Length is > 0 && name.Length <= maxLength && !HasHiddenCharacter(name);

    /// <summary>Whether the text holds a character that shows nothing, so that it would pass for the same text without it.</summary>
    /// <remarks>
    /// Besides control and format characters, these are the letters and marks that draw nothing: the fillers, the blank
    /// pattern of dots, the joiner of graphemes and the variation selectors. A variation selector may follow a symbol,
    /// where it chooses between an emoji's picture and its text form.
    /// </remarks>
    public static bool HasHiddenCharacter(string text)
    {
        var previous = UnicodeCategory.OtherNotAssigned;
        foreach (var rune in text.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            var value = rune.Value;
            if (Rune.IsControl(rune) || value is >= 0xFFFD and <= 0xFFFF || category == UnicodeCategory.Format
                || value is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or (>= 0x180B and <= 0x180F) or 0x2800 or 0x3164 or 0xFFA0
                || (value is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF) && !IsSymbol(previous)))
                return true;

            previous = category;
        }

        return false;
    }

    /// <summary>Free text such as a chat line: joiners between emoji are fine; control characters are not, nor the
    /// separators that break a line as they do, nor the direction overrides that would turn the rest of a reader's screen
    /// around.</summary>
    public static bool IsValidText(string text, int maxLength, bool allowEmpty) =>
        (allowEmpty || text.Trim().Length > 0) && text.Length <= maxLength
        && !text.Any(c => char.IsControl(c) || c is '\u2028' or '\u2029' or >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069');

    private static bool IsSymbol(UnicodeCategory category) => category is UnicodeCategory.OtherSymbol or UnicodeCategory.MathSymbol
        or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol;
}
