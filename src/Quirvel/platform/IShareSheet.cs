namespace Quirvel;

/// <summary>The device's share sheet: the player picks where a short message goes.</summary>
public interface IShareSheet
{
    void Show(string subject, string text);
}
