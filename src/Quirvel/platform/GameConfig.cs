using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quirvel;

/// <summary>
/// Settings the game reads from its configuration file (assets/config/quirvel.json): service keys,
/// attribution tokens and link endpoints. None of these live in code.
/// </summary>
public sealed partial record GameConfig
{
    /// <summary>Attribution event tokens of the level loads, by level number (1, 10, 30, 50, 100).</summary>
    public Dictionary<int, string> LevelLoadTokens { get; init; } = new();

    public string RewardedShownToken { get; init; } = "";
    public string GiftBoxVideoToken { get; init; } = "";
    public string WheelSpinToken { get; init; } = "";
    public string ClaimToken { get; init; } = "";

    public string AdsSdkKey { get; init; } = "";
    public string RewardedUnitId { get; init; } = "";

    public string PrivacyPolicyUrl { get; init; } = "";
    public string TermsOfUseUrl { get; init; } = "";

    /// <summary>The pages the consent panel links to; the consent texts may differ from the game's own.</summary>
    public string ConsentPrivacyPolicyUrl { get; init; } = "";
    public string ConsentTermsOfUseUrl { get; init; } = "";

    public string StorePageAndroid { get; init; } = "";
    /// <summary>The Android store page up to the application identifier (".../store/apps/details?id="), for shared links.</summary>
    public string StorePrefixAndroid { get; init; } = "";
    public string StorePageIos { get; init; } = "";
    public string ContactMail { get; init; } = "";

    /// <summary>Whether the consent panel is shown to players who have not answered it.</summary>
    public bool ConsentPanelEnabled { get; init; } = true;

    private static readonly JsonSerializerOptions s_json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        // Read through code made at build time: by reflection the first read took 35 to 45 ms of start-up.
        TypeInfoResolver = ConfigJson.Default,
    };

    [JsonSerializable(typeof(GameConfig))]
    private sealed partial class ConfigJson : JsonSerializerContext;

    public static GameConfig Load(string path)
    {
        using var s = File.OpenRead(path);
        return JsonSerializer.Deserialize<GameConfig>(s, s_json) ?? new GameConfig();
    }

    /// <summary>The configuration shipped next to the program, or empty settings when it is missing.</summary>
    public static GameConfig LoadShipped()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "config", "quirvel.json");
        return File.Exists(path) ? Load(path) : new GameConfig();
    }
}
