namespace Quirvel;

/// <summary>The advertising mediation service, as far as the hub needs it before adverts are wired.</summary>
public interface IAdvertService
{
    void SetHasUserConsent(bool consent);
}
