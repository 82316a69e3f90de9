namespace Quirvel;

/// <summary>The install-attribution service: events by token, and advert revenue records.</summary>
public interface IAttribution
{
    void TrackEvent(string token);
    void TrackAdRevenue(string source, double revenue, string currency, string network, string unit, string placement);
}
