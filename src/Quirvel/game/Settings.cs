using Quirvel.Engine;

namespace Quirvel;

/// <summary>The settings panel: music, sound and vibration switches and the language list.</summary>
public sealed partial class Settings : Behaviour
{
}
