using System.Globalization;
using System.Text;
using Tolmex.Backend.Accounts;

namespace Tolmex.Backend.Social;

/// <summary>The rules for what players write for each other to read.</summary>
public static class SocialText
{
    /// <summary>A name: not blank, no longer than the limit, nothing invisible that could make it look like another, and
    /// written as <see cref="NameCharacters.IsWellFormed"/> asks.</summary>
    public static bool IsValidName(string name, int maxLength) =>
        name.Length is > 0 && name.Length <= maxLength && !HasHiddenCharacter(name) && NameCharacters.IsWellFormed(name);

    /// <summary>A name as it is kept: trimmed, with one space where it was typed with several.</summary>
    public static string FoldSpaces(string name) => string.Join(' ', name.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    /// <summary>Whether the text holds a character that shows nothing, so that it would pass for the same text without it.</summary>
    /// <remarks>
    /// Besides control and format characters, these are all that <see cref="NameCharacters.DrawsNothing"/>: every
    /// default ignorable code point, assigned or not, such as the fillers, the joiner of graphemes and the variation
    /// selectors, and the blank characters, such as the blank pattern of dots. A variation selector may follow a symbol,
    /// where it chooses between an emoji's picture and its text form.
    /// </remarks>
    public static bool HasHiddenCharacter(string text)
    {
        var previous = UnicodeCategory.OtherNotAssigned;
        foreach (var rune in text.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (ShowsNothing(rune) && !(IsSelector(rune.Value) && IsSymbol(previous)))
                return true;

            previous = category;
        }

        return false;
    }

    /// <summary>Whether a line would draw nothing at all, being made of spaces and characters that show nothing.</summary>
    public static bool IsBlank(string text) => text.EnumerateRunes().All(rune => Rune.IsWhiteSpace(rune) || ShowsNothing(rune));

    private static bool ShowsNothing(Rune rune)
    {
        var value = rune.Value;
        // A half-filled ideographic space and the mark of a missing object stand in for something that is not there.
        return Rune.IsControl(rune) || value is >= 0xFFFC and <= 0xFFFF or 0x303F || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
            || NameCharacters.DrawsNothing(value);
    }

    private static bool IsSelector(int value) => value is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);

    /// <summary>Free text such as a chat line: joiners between emoji are fine; control characters are not, nor the
    /// separators that break a line as they do, nor the direction overrides that would turn the rest of a reader's screen
    /// around.</summary>
    public static bool IsValidText(string text, int maxLength, bool allowEmpty) =>
        (allowEmpty || text.Trim().Length > 0) && text.Length <= maxLength
        && !text.Any(c => char.IsControl(c) || c is '\u2028' or '\u2029' or >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069');

    /// <summary>Refuses a chat line that would draw nothing, with "MessageBlank", or whose letters carry so many marks
    /// that they draw over the lines around it, or that has marks on nothing, with "TooManyMarks".</summary>
    public static void RefuseUnreadable(string line)
    {
        Refusal.If(IsBlank(line), "MessageBlank");
        Refusal.If(NameCharacters.HasUnreadableMarks(line), "TooManyMarks");
    }

    private static bool IsSymbol(UnicodeCategory category) => category is UnicodeCategory.OtherSymbol or UnicodeCategory.MathSymbol
        or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol;
}
