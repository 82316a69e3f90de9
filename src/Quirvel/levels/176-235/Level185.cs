namespace Quirvel;

/// <summary>Four glasses of coloured layers: clink them until every glass holds one colour.</summary>
public sealed class Level185 : GlassColorSort
{
    protected override int GlassCount => 4;
}
