using Quirvel.Engine;

namespace Quirvel;

/// <summary>Where is Europe? Not on the globe: the word in the question is the answer. The question is per language.</summary>
public sealed class Level18 : LevelScript
{
    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;

    protected override void OnStart() => ShowLanguageObject([EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT]);
}
