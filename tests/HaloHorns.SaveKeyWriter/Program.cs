using System.Globalization;
using HaloHorns.Engine.Storage;

// Writes saved keys in a loop and reports each round once it is set, so a test can kill
// this process mid-run and check that everything reported survived.
// Arguments: the persistent data folder, the number of rounds.
if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var rounds))
{
    Console.Error.WriteLine("usage: HaloHorns.SaveKeyWriter FOLDER ROUNDS");
    return 2;
}

using var store = new SaveStore(args[0]);
for (var i = 0; i < rounds; i++)
{
    store.SetInt("int " + i, (i * 7) + 1);
    store.SetFloat("float " + i, i + 0.25f);
    store.SetString("text " + i, "value " + i);
    Console.WriteLine("wrote " + i);
}

return 0;
