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
        // Level 96's hint: the first sentence of entry 432, without the light that level does not have.
        new( // 706
            En: LevelTexts.FaceDownHint,
            Tr: "Telefonunu ekranı aşağı bakacak şekilde ters çevirip masaya koymayı dene.",
            Esp: "Prueba a poner el teléfono bocabajo sobre la mesa, con la pantalla hacia abajo.",
            De: "Leg dein Handy mal umgedreht auf den Tisch, mit dem Bildschirm nach unten.",
            Ru: "Попробуй положить телефон на стол экраном вниз.",
            Por: "Tente colocar o celular virado na mesa, com a tela para baixo.",
            Cn: "试着把手机屏幕朝下扣在桌上。",
            Fr: "Essaie de poser ton téléphone à l’envers sur la table, écran vers le bas.",
            Jp: "スマホを画面を下にしてテーブルにふせてみて。",
            Ar: "جرّب وضع هاتفك مقلوبًا على الطاولة والشاشة إلى الأسفل.",
            Kr: "휴대폰을 화면이 아래로 가게 탁자 위에 엎어 놓아 봐.",
            It: "Prova a mettere il telefono capovolto sul tavolo, con lo schermo verso il basso."),
    ];
}
