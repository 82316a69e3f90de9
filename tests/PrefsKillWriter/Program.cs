using Quirvel.Engine;

// Writes numbered values as fast as it can and reports each one only after the store returned,
// so the test can kill it at any moment and check that every reported write survived.
var store = new SqlitePreferenceStore(args[0]);
for (int i = 0; ; i++)
{
    store.SetInt("count", i);
    store.SetString($"k{i % 50}", $"v{i}");
    Console.Out.WriteLine(i);
    Console.Out.Flush();
}
