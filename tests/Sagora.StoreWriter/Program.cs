using Sagora.Engine.Platform;

namespace Sagora.StoreWriter;

/// <summary>
/// Writes "k0".."kN" into the store at the given path, printing each key once its setter has returned, so
/// the test that kills this process knows which writes were reported as done.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length < 2 || !int.TryParse(args[1], out int count))
        {
            Console.Error.WriteLine("usage: Sagora.StoreWriter <store file> <key count>");
            return 2;
        }

        var log = new Log();
        log.AddSink(new ConsoleLogSink(output: Console.Error));
        using var store = SqliteKeyValueStore.Open(args[0], log);
        var output = Console.Out;
        output.WriteLine("ready");
        output.Flush();
        for (int i = 0; i < count; i++)
        {
            // the three kinds of value, each checkable from its key's number
            switch (i % 3)
            {
                case 0:
                    store.SetInt($"k{i}", (i * 7) + 1);
                    break;
                case 1:
                    store.SetFloat($"k{i}", i + 0.5f);
                    break;
                default:
                    store.SetString($"k{i}", $"v{i}");
                    break;
            }

            output.WriteLine($"k{i}");
            output.Flush();
        }

        return 0;
    }
}
