namespace Quirvel;

/// <summary>
/// One row of the translation tables: the English key and its text in each of the eleven tables,
/// in the tables' own order. Every language is a required argument so a row missing one does not compile.
/// </summary>
internal readonly record struct TranslationEntry(
    string En, string Tr, string Esp, string De, string Ru, string Por,
    string Cn, string Fr, string Jp, string Ar, string Kr, string It);
