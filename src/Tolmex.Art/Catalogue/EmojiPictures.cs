/*
 * Turns space-separated lists of emoji into 96 by 96 pictures keyed by prefix and position, such
 * as pin0 or drink3. Family splits a list and hands each emoji with its index to a paint method:
 * Pin sets it on an enamelled gold badge, Loose draws it alone. The drawing itself is a callback
 * given to Picture.Drawn.
 */
using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Catalogue;

/// <summary>Pins, table gifts and emotions. Players store these keys, so a list may only grow at its end.</summary>
internal static class EmojiPictures
{
    private const string Pins =
        "👑 🦁 🐯 🍀 🌸 🌻 🌵 🌴 🍁 🍄 🦅 🐉 🐺 🦋 🐞 🐝 🐢 🐬 🐙 🦀 🦜 🦚 🦩 🐘 🐎 🐓 🐍 🦂 🔱 🔥 ⚡ 🦈 🌟 🏆 💀 🦄 🏰 🚀 ⚽ 🏀 " +
        "🎱 🎳 🎾 🏓 🥊 🎯 🎸 🎺 🎻 🎧 - 💎 🎰 🎲 🃏 🀄 🧧 🏮 🧨 🎏 🌙 🌈 🌊 🌋 🪐 ⚓ ⛵ 🚁 🚗 🎩 👠 👓 🔔 🔑 🔮 💰 🧿";

    private const string Drinks = "🍹 🍺 🍷 🍸 🥃 🍾 🥂 ☕ 🍵 🧋 🥤 🍶 🥛";
    private const string Foods = "🍔 🍕 🍟 🌭 🍣 🍜 🥟 🍗 🍰 🍩 🍦 🍉";
    private const string Loves = "🌹 💐 💖 💋 🧸 💍";
    private const string Emotions = "😀 😂 😍 😎 😜 🤔 😮 😭 😡 😱 😴 🤑 👍 👏 🙏";
    private const string NoPin = "-";

    private static readonly SKColor[] Enamels = [0xFF27418F, 0xFF8E1B33, 0xFF12664A, 0xFF55299A, 0xFF0F6478, 0xFF2A2740];

    public static IEnumerable<(string, Picture)> AllPins() => Family("pin", Pins, Pin);

    public static IEnumerable<(string, Picture)> AllGifts() =>
        [.. Family("drink", Drinks, Loose), .. Family("food", Foods, Loose), .. Family("love", Loves, Loose)];

    public static IEnumerable<(string, Picture)> AllEmotions() => Family("emoji_", Emotions, Loose);

    private static IEnumerable<(string, Picture)> Family(string prefix, string emojis, Action<SKCanvas, string, int> paint) =>
        emojis.Split(' ').Select((emoji, i) => ($"{prefix}{i}", Picture.Drawn(96, 96, canvas => paint(canvas, emoji, i))));

    private static void Loose(SKCanvas canvas, string emoji, int index) => canvas.Emoji(emoji, 48, 47, 92);

    private static void Pin(SKCanvas canvas, string emoji, int index)
    {
        // The dash holds place 50 in the pins, so pin50 exists as a blank picture and the gem
        // after it keeps the key pin51.
        if (emoji == NoPin)
            return;

        // The remainder cycles through the six enamels, so pin7 takes the second one: 7 % 6 = 1.
        var enamel = Enamels[index % Enamels.Length];
        canvas.Edged(Shape.Circle(48, 48, 45), Metal.Gold.Sheen, Metal.Gold.Deep, 1);
        var glaze = Ink.Spot(0.5f, 0.4f, 0.6f, enamel.Lighter(0.65f), enamel.Lighter(0.3f), enamel);
        canvas.Edged(Shape.Circle(48, 48, 39), glaze, Metal.Gold.Deep, 1);
        canvas.Emoji(emoji, 48, 48, 66);
    }
}
