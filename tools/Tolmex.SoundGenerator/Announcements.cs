/*
 * Turns a table of phrases into recipes for spoken sounds, three to a row: English, Mandarin and
 * Cantonese. All walks the table and calls Spoken for each language with its own voice and speed.
 * Spoken only wraps the work in a delegate, so listing the recipes synthesises nothing; speech is
 * made and levelled when a recipe is run. The row's name is shared by the three languages, and the
 * folder in front of it tells them apart.
 */
namespace Tolmex.SoundGenerator;

/// <summary>What the table says, in three languages.</summary>
internal static class Announcements
{
    /// <summary>
    /// One level for the three languages, so that switching between them does not change the
    /// volume. It lies between the Plain (-24) and Proud (-20) levels of the sound effects.
    /// </summary>
    private const double Loudness = -21;

    // Mandarin is in pinyin with the tones as spoken, because the synthesiser guesses badly at characters with two readings.
    private static readonly (string Name, string English, string Mandarin, string Cantonese)[] Lines =
    [
        ("place_bet", "Place your bets", "qing3 xia4 zhu4", "請下注"),
        ("play_or_fold", "Play, or fold?", "gen1 zhu4 hai2 shi4 qi4 pai2", "跟注定係棄牌"),
        ("set_up_your_cards", "Set your hand", "qing3 bai3 pai2", "請擺牌"),
        ("banker", "Banker", "zhuang1 jia1", "莊家"),
        ("dealer", "Dealer", "he2 guan1", "荷官"),
        ("not_qualify", "Does not qualify", "bu4 he2 ge2", "不合資格"),
        ("player", "Player", "xian2 jia1", "閒家"),
        ("banker_1", "Banker", "zhuang1 jia1", "莊家"),
        ("banker_win", "Banker wins", "zhuang1 jia1 ying2", "莊家贏"),
        ("player_win", "Player wins", "xian2 jia1 ying2", "閒家贏"),
        ("tie_game", "Tie game", "he2 ju2", "和局"),
        ("mis_set", "Miss set", "dao4 shui3", "擺烏龍"),
        ("zero", "Zero", "ling2 dian3", "零點"),
        ("one", "One", "yi4 dian3", "一點"),
        ("two", "Two", "liang3 dian3", "兩點"),
        ("three", "Three", "san1 dian3", "三點"),
        ("four", "Four", "si4 dian3", "四點"),
        ("five", "Five", "wu2 dian3", "五點"),
        ("six", "Six", "liu4 dian3", "六點"),
        ("seven", "Seven", "qi1 dian3", "七點"),
        ("eight", "Eight", "ba1 dian3", "八點"),
        ("nine", "Nine", "jiu2 dian3", "九點"),
        ("zitch", "High card", "san3 pai2", "散牌"),
        ("one_pair", "One pair", "yi2 dui4", "一對"),
        ("two_pairs", "Two pairs", "liang3 dui4", "兩對"),
        ("three_of_a_kind", "Three of a kind", "san1 tiao2", "三條"),
        ("straight", "Straight", "shun4 zi5", "順子"),
        ("flush", "Flush", "tong2 hua1", "同花"),
        ("full_house", "Full house", "hu2 lu5", "葫蘆"),
        ("four_of_a_kind", "Four of a kind", "si4 tiao2", "四條"),
        ("straight_flush", "Straight flush", "tong2 hua1 shun4", "同花順"),
        ("royal_flush", "Royal flush", "huang2 jia1 tong2 hua1 shun4", "皇家同花順"),
        ("pure_dragon", "Pure dragon", "zhi4 zun1 qing1 long2", "至尊清龍"),
        ("dragon", "Dragon", "yi4 tiao2 long2", "一條龍"),
        ("6_pairs", "Six pairs", "liu4 dui4 ban4", "六對半"),
        ("3_straights", "Three straights", "san1 shun4 zi5", "三順子"),
        ("3_flushes", "Three flushes", "san1 tong2 hua1", "三同花"),
        ("gee_joon", "Supreme pair", "zhi4 zun1 bao3", "至尊寶"),
        ("pair_teen", "Pair of heaven", "shuang1 tian1", "雙天"),
        ("pair_day", "Pair of earth", "shuang1 di4", "雙地"),
        ("pair_yun", "Pair of man", "shuang1 ren2", "雙人"),
        ("pair_gor", "Pair of geese", "shuang1 e2", "雙鵝"),
        ("pair_mooy", "Pair of flowers", "shuang1 mei2", "雙梅"),
        ("pair_chong", "Pair of longs", "shuang1 chang2 san1", "雙長三"),
        ("pair_bon", "Pair of benches", "shuang1 ban3 deng4", "雙板凳"),
        ("pair_foo", "Pair of hatchets", "shuang1 fu3 tou2", "雙斧頭"),
        ("pair_ping", "Pair of red tens", "shuang1 hong2 tou2", "雙紅頭"),
        ("pair_tit", "Pair of long leg sevens", "shuang1 gao1 jiao3", "雙高腳"),
        ("pair_look", "Pair of big head sixes", "shuang1 ling2 lin2", "雙伶冧"),
        ("pair_gow", "Mixed nines", "za2 jiu3", "雜九"),
        ("pair_bot", "Mixed eights", "za2 ba1", "雜八"),
        ("pair_chit", "Mixed sevens", "za2 qi1", "雜七"),
        ("pair_ng", "Mixed fives", "za2 wu3", "雜五"),
        ("teen_wong", "Teen wong", "tian1 wang2", "天王"),
        ("day_wong", "Day wong", "di4 wang2", "地王"),
        ("teen_gong", "Teen gong", "tian1 gang4", "天槓"),
        ("day_gong", "Day gong", "di4 gang4", "地槓"),
    ];

    /// <summary>
    /// The row tie_game gives en/tie_game from "Tie game", cmn/tie_game from "he2 ju2" and
    /// yue/tie_game from the characters. Names must stay unique, which is why banker and banker_1
    /// are separate rows with the same words. The Mandarin voice reads pinyin, and a new row must
    /// have its tone changes already applied: five is wu2 before dian3, but wu3 at the end of za2
    /// wu3.
    /// </summary>
    public static IEnumerable<Recipe> All => Lines.SelectMany(line => new[]
    {
        Spoken($"en/{line.Name}", "en-us+f3", 160, line.English),
        Spoken($"cmn/{line.Name}", "cmn-latn-pinyin+f3", 175, line.Mandarin),
        Spoken($"yue/{line.Name}", "yue+f3", 170, line.Cantonese),
    });

    /// <summary>
    /// The arguments are captured and used only when the recipe runs, so a failure of the
    /// synthesiser shows up then and not while All is listed. Levelling comes after the speech
    /// because it works on the finished wave.
    /// </summary>
    private static Recipe Spoken(string name, string voice, int wordsPerMinute, string line) =>
        new(name, () => Mastering.Level(Loudness, Speech.Say(voice, wordsPerMinute, line)));
}
