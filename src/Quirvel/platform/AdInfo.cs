namespace Quirvel;

/// <summary>One paid impression, as the mediation service reports it; revenue is in US dollars.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, double Revenue, string Placement);
