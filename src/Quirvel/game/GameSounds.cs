/*
 * Ties the names the game plays sounds by to the clips behind them. Register walks one table and
 * puts an AudioClip under each resource name, so it has to run before any of these names is looked
 * up.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The game's sounds as resources ("Sounds/Right") over the files in assets/sounds.</summary>
public static class GameSounds
{
    public const string Right = "Sounds/Right";
    public const string Wrong = "Sounds/Wrong";
    public const string Tap = "Sounds/Tap";
    public const string Applause = "Sounds/Applause";
    public const string Coins = "Sounds/Coins";
    public const string Music = "Sounds/Music";

    /// <summary>
    /// One row per sound: resource name, file, clip length. The rows without a constant spell their
    /// name out, so code that plays one must repeat the string exactly. The length is typed in by
    /// hand and goes to the clip as it stands.
    /// </summary>
    private static readonly (string resource, string file, float length)[] s_all =
    [
        (Right, "sounds/right", 0.9f), (Wrong, "sounds/wrong", 0.55f), (Tap, "sounds/tap", 0.07f),
        (Applause, "sounds/applause", 3.1f), (Coins, "sounds/coins", 1f), (Music, "sounds/music", 24f),
        ("Sounds/Splash", "sounds/splash", 1.2f), ("Sounds/Pop", "sounds/pop", 0.12f), ("Sounds/Shoot", "sounds/shoot", 0.3f),
        ("Sounds/Honk", "sounds/honk", 0.9f), ("Sounds/Crying", "sounds/crying", 2f), ("Sounds/Laugh", "sounds/laugh", 1.3f),
        ("Sounds/Bark", "sounds/bark", 0.8f), ("Sounds/Fire", "sounds/fire", 4f), ("Sounds/Ring", "sounds/ring", 2.2f),
        ("Sounds/Ticking", "sounds/ticking", 2f), ("Sounds/Moo", "sounds/moo", 1.3f),
        ("Sounds/Drain", "sounds/drain", 2.5f), ("Sounds/Siren", "sounds/siren", 2f),
    ];

    public static void Register(Resources resources)
    {
        foreach (var (resource, file, length) in s_all) resources.Register(resource, new AudioClip(file, length));
    }
}
