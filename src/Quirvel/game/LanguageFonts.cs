using Quirvel.Engine;

namespace Quirvel;

/// <summary>The six fonts of the font rule (<see cref="ChangeFont.Apply"/>).</summary>
internal readonly record struct LanguageFonts(Font Base, Font Russian, Font Chinese, Font Japanese, Font Arabic, Font Korean);
