/*
 * Supplies entries 701 to 704, the last numbered range before OwnRows. All() splices the rows into
 * the list from which Localization builds its tables, and Ranges() numbers them by their position
 * here, so their order matters. A fifth row would take number 705, which already belongs to the
 * first of OwnRows, unless the ranges move too.
 */
namespace Quirvel;

internal static partial class TranslationData
{
    /// <summary>
    /// En is the lookup key and must match the label character for character: "we’re" has a curly
    /// apostrophe, and a straight one would find nothing and leave the text in English. An En used
    /// by another row makes Build's Add throw.
    /// </summary>
    private static readonly TranslationEntry[] Closing =
    [
        new( // 701
            En: "Yes",
            Tr: "Evet",
            Esp: "Sí",
            De: "Ja",
            Ru: "Да",
            Por: "Sim",
            Cn: "是",
            Fr: "Oui",
            Jp: "はい",
            Ar: "نعم",
            Kr: "예",
            It: "Sì"),
        new( // 702
            En: "No",
            Tr: "Hayır",
            Esp: "No",
            De: "Nein",
            Ru: "Нет",
            Por: "Não",
            Cn: "否",
            Fr: "Non",
            Jp: "いいえ",
            Ar: "لا",
            Kr: "아니요",
            It: "No"),
        new( // 703
            En: "Hi, we’re still working on new levels. Stay tuned for the next update.",
            Tr: "Merhaba, hâlâ yeni bölümler üzerinde çalışıyoruz. Bir sonraki güncellemeyi kaçırma.",
            Esp: "¡Hola! Seguimos trabajando en nuevos niveles. No te pierdas la próxima actualización.",
            De: "Hallo, wir arbeiten noch an neuen Leveln. Bleib dran für das nächste Update.",
            Ru: "Привет! Мы ещё работаем над новыми уровнями. Следи за следующим обновлением.",
            Por: "Olá, ainda estamos trabalhando em novas fases. Fique ligado na próxima atualização.",
            Cn: "你好，我们还在努力制作新关卡，敬请期待下次更新。",
            Fr: "Salut, nous travaillons encore sur de nouveaux niveaux. Reste à l’écoute pour la prochaine mise à jour.",
            Jp: "こんにちは！新しいレベルを制作中です。次のアップデートをお楽しみに。",
            Ar: "مرحبا، ما زلنا نعمل على مراحل جديدة. ترقب التحديث القادم.",
            Kr: "안녕하세요! 새로운 레벨을 열심히 만들고 있어요. 다음 업데이트를 기대해 주세요.",
            It: "Ciao, stiamo ancora lavorando a nuovi livelli. Resta sintonizzato per il prossimo aggiornamento."),
        new( // 704
            En: "",
            Tr: "",
            Esp: "",
            De: "",
            Ru: "",
            Por: "",
            Cn: "",
            Fr: "",
            Jp: "",
            Ar: "",
            Kr: "",
            It: ""),
    ];
}
