using SkiaSharp;
using Tolmex.Art.Painting;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art.Catalogue;

/// <summary>Avatars, pins, table gifts and emotions. Players store these keys, so a list may only grow at its end.</summary>
internal static class EmojiPictures
{
    private const string Avatars =
        "🤵 👸 🦊 🐼 🐯 🦁 🐱 👨 🐶 🐰 🐵 🐨 🐻 🤴 👩 🧔 👱 👵 👴 🤠 😎 🧙 🧛 🧜 🧚 🦸 🥷 👲 👳 🧕 👮 💂 🦄 🐲 🐸 🐷 🐺 🤖 👽 🎅";

    private const string Pins =
        "👑 🦁 🐯 🍀 🌸 🌻 🌵 🌴 🍁 🍄 🦅 🐉 🐺 🦋 🐞 🐝 🐢 🐬 🐙 🦀 🦜 🦚 🦩 🐘 🐎 🐓 🐍 🦂 🔱 🔥 ⚡ 🦈 🌟 🏆 💀 🦄 🏰 🚀 ⚽ 🏀 " +
        "🎱 🎳 🎾 🏓 🥊 🎯 🎸 🎺 🎻 🎧 - 💎 🎰 🎲 🃏 🀄 🧧 🏮 🧨 🎏 🌙 🌈 🌊 🌋 🪐 ⚓ ⛵ 🚁 🚗 🎩 👠 👓 🔔 🔑 🔮 💰 🧿";

    private const string Drinks = "🍹 🍺 🍷 🍸 🥃 🍾 🥂 ☕ 🍵 🧋 🥤 🍶 🥛";
    private const string Foods = "🍔 🍕 🍟 🌭 🍣 🍜 🥟 🍗 🍰 🍩 🍦 🍉";
    private const string Loves = "🌹 💐 💖 💋 🧸 💍";
    private const string Emotions = "😀 😂 😍 😎 😜 🤔 😮 😭 😡 😱 😴 🤑 👍 👏 🙏";
    private const string NoPin = "-";

    private static readonly SKColor[] Enamels = [0xFF27418F, 0xFF8E1B33, 0xFF12664A, 0xFF55299A, 0xFF0F6478, 0xFF2A2740];

    public static IEnumerable<(string, Picture)> AllAvatars() =>
    [
        .. Family("avatar", Avatars, 128, (canvas, emoji, _) => canvas.Emoji(emoji, 64, 66, 98)),
        ("avatar_empty", Picture.Drawn(128, 128, Stranger)),
    ];

    public static IEnumerable<(string, Picture)> AllPins() => Family("pin", Pins, 96, Pin);

    public static IEnumerable<(string, Picture)> AllGifts() =>
        [.. Family("drink", Drinks, 96, Loose), .. Family("food", Foods, 96, Loose), .. Family("love", Loves, 96, Loose)];

    public static IEnumerable<(string, Picture)> AllEmotions() => Family("emoji_", Emotions, 96, Loose);

    private static IEnumerable<(string, Picture)> Family(
        string prefix, string emojis, float size, Action<SKCanvas, string, int> paint) =>
        emojis.Split(' ').Select((emoji, i) => ($"{prefix}{i}", Picture.Drawn(size, size, canvas => paint(canvas, emoji, i))));

    private static void Loose(SKCanvas canvas, string emoji, int index) => canvas.Emoji(emoji, 48, 47, 86);

    private static void Pin(SKCanvas canvas, string emoji, int index)
    {
        if (emoji == NoPin)
            return;

        var enamel = Enamels[index % Enamels.Length];
        canvas.Edged(Shape.Circle(48, 48, 45), Metal.Gold.Sheen, Metal.Gold.Deep, 1);
        canvas.Edged(Shape.Circle(48, 48, 39), Ink.Spot(0.5f, 0.4f, 0.6f, enamel.Lighter(0.4f), enamel), Metal.Gold.Deep, 1);
        canvas.Emoji(emoji, 48, 48, 60);
    }

    private static void Stranger(SKCanvas canvas)
    {
        var bust = Shape.Circle(64, 50, 23) + "M18 128Q18 80 64 80Q110 80 110 128Z";
        canvas.Fill(bust, Ink.Down(0xF0E9E5FA, 0xF0A9A2CF));
    }
}
