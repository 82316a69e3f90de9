using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

/// <summary>A behaviour that writes every callback it gets into a shared journal.</summary>
public class Probe : Behaviour
{
    public List<string> Journal = null!;
    public string Label = "";

    protected override void OnCreate() => Journal.Add($"{Label}.create");
    protected override void OnEnabled() => Journal.Add($"{Label}.enable");
    protected override void OnStart() => Journal.Add($"{Label}.start");
    protected override void OnUpdate() => Journal.Add($"{Label}.update");
    protected override void OnLateUpdate() => Journal.Add($"{Label}.late");
    protected override void OnDisabled() => Journal.Add($"{Label}.disable");
    protected override void OnDestroyed() => Journal.Add($"{Label}.destroy");
}

public static class ProbeExtensions
{
    public static Probe AddProbe(this GameObject go, List<string> journal, string label)
    {
        // Inactive while the journal is wired, so the creation callback sees it.
        bool was = go.ActiveSelf;
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        p.Journal = journal;
        p.Label = label;
        go.SetActive(was);
        return p;
    }
}
