namespace Quirvel;

internal static partial class TranslationData
{
    /// <summary>
    /// Rows of our own after the table's last entry: texts a level needs that no entry says. Each keeps the
    /// wording and translations of the entry it is cut from.
    /// </summary>
    private static readonly TranslationEntry[] OwnRows =
    [
        // Level 6's hint: entry 400 without the swipe and socket that level does not have.
        new( // 705
            En: LevelTexts.TouchTheCablesHint,
            Tr: "Kablolara aynı anda dokun.",
            Esp: "Toca los cables a la vez.",
            De: "Berühre die Kabel gleichzeitig.",
            Ru: "Одновременно коснись проводов.",
            Por: "Toque nos cabos ao mesmo tempo.",
            Cn: "同时触碰两根电线。",
            Fr: "Touche les câbles en même temps.",
            Jp: "ケーブルに同時にさわってね。",
            Ar: "المس الأسلاك في الوقت نفسه.",
            Kr: "전선들을 동시에 만져.",
            It: "Tocca i cavi contemporaneamente."),
    ];
}
