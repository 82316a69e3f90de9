namespace Quirvel;

/// <summary>Seven glasses of coloured layers: clink them until every glass holds one colour or none.</summary>
public sealed class Level222 : GlassColorSort
{
    protected override int GlassCount => 7;

    protected override bool LogsNoTransmission => true;
}
