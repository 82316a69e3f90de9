using Quirvel.Engine;

namespace Quirvel;

/// <summary>One reminder in one language: pair <see cref="Pair"/> is the same message in every language.</summary>
internal readonly record struct NotificationTextRow(int Pair, SystemLanguage Language, string Title, string Text);
