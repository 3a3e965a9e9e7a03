using System.Globalization;
using HaloHorns.Engine.Storage;

// The child process of the kill tests: it writes and reports each round once it is durable, so a
// test can kill it mid-run and check that everything reported survived.
//   keys FOLDER ROUNDS    an int, a float and a string key a round, each its own write
//   batch FOLDER ROUNDS   three int keys a round, all set to the round's number in one batch
//   file PATH ROUNDS      the whole file rewritten a round, atomically, holding the round's number
if (args.Length != 3 || !int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out var rounds))
{
    return Usage();
}

switch (args[0])
{
    case "keys":
        using (var store = new SaveStore(args[1]))
        {
            for (var i = 0; i < rounds; i++)
            {
                store.SetInt("int " + i, (i * 7) + 1);
                store.SetFloat("float " + i, i + 0.25f);
                store.SetString("text " + i, "value " + i);
                Console.WriteLine("wrote " + i);
            }
        }

        return 0;
    case "batch":
        using (var store = new SaveStore(args[1]))
        {
            for (var i = 0; i < rounds; i++)
            {
                store.SetInts([("first", i), ("second", i), ("third", i)]);
                Console.WriteLine("wrote " + i);
            }
        }

        return 0;
    case "file":
        for (var i = 0; i < rounds; i++)
        {
            AtomicFile.WriteAllText(args[1], $"round {i} " + new string('x', 4096 + i));
            Console.WriteLine("wrote " + i);
        }

        return 0;
    default:
        return Usage();
}

static int Usage()
{
    Console.Error.WriteLine("usage: HaloHorns.SaveKeyWriter keys|batch FOLDER ROUNDS | file PATH ROUNDS");
    return 2;
}
