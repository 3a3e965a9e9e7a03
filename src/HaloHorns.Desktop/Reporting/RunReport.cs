/*
 * Gathers scene names while the program runs and turns them, together with frame statistics,
 * played levels, purchases, exceptions and logged errors, into one indented JSON document. Watch
 * has to be called before the scenes of interest load, since it only subscribes to later events.
 * Write reads everything else from its arguments and the static Log at the moment it is called.
 * The helpers below it share one forward-only writer, so the order of their calls is the order of
 * the keys in the report.
 */
using System.Text;
using System.Text.Json;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Storage;
using HaloHorns.Game;

namespace HaloHorns.Desktop.Reporting;

/// <summary>What a run did, written as JSON at exit for tests and measurements.</summary>
internal sealed class RunReport
{
    private readonly List<string> _scenes = new();

    /// <summary>
    /// Hands out the live list, not a copy: it grows as further scenes load.
    /// </summary>
    public IReadOnlyList<string> Scenes => _scenes;

    /// <summary>Records every scene entered from now on, in order.</summary>
    public void Watch(SceneManager scenes) => scenes.SceneLoaded += _scenes.Add;

    public void Write(string path, FrameStats stats, double wallSeconds, Runtime runtime, GameOptions game)
    {
        // Written whole or not at all: a run killed while writing leaves the last report, not half of one.
        var stream = new MemoryStream();
        // The writer buffers its output, so this block must end, disposing and flushing it, before
        // the stream is read below.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            WriteReport(json, stats, wallSeconds, runtime, game);
        }

        // GetBuffer returns the whole backing array, which can be longer than what was written;
        // Length cuts off the unused tail.
        AtomicFile.WriteAllText(path, Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length));
    }

    private void WriteReport(Utf8JsonWriter json, FrameStats stats, double wallSeconds, Runtime runtime, GameOptions game)
    {
        json.WriteStartObject();
        json.WriteNumber("frames", stats.Frames);
        // Rounding leaves NaN and infinity as they are, so the helper still sees them and writes
        // null; 12.34567 becomes 12.346.
        WriteNumber(json, "wallSeconds", Math.Round(wallSeconds, 3));
        json.WriteStartObject("frameMs");
        WriteNumber(json, "median", Math.Round(stats.MedianMs(), 3));
        WriteNumber(json, "p99", Math.Round(stats.P99Ms(), 3));
        WriteNumber(json, "max", Math.Round(stats.MaxMs(), 3));
        json.WriteEndObject();
        json.WriteNumber("allocBytesPerFrame", stats.MedianAllocBytes());
        WriteStrings(json, "scenes", _scenes);
        json.WriteStartArray("levels");
        foreach (var level in game.PlayedLevels)
        {
            json.WriteStartObject();
            json.WriteString("file", level.File);
            json.WriteString("outcome", level.Outcome);
            json.WriteNumber("balance", level.Balance);
            json.WriteNumber("coins", level.Coins);
            // Goes through the helper unrounded, so a distance that is not finite becomes null.
            WriteNumber(json, "distance", level.Distance);
            json.WriteNumber("falls", level.Falls);
            json.WriteNumber("level", level.Level);
            json.WriteNumber("angelCoin", level.AngelCoin);
            json.WriteNumber("devilCoin", level.DevilCoin);
            WriteStops(json, level.Stops);
            json.WriteNumber("multiple", level.Multiple);
            // The key is present for every level: a missing gauge gives null, which keeps it
            // distinct from a gauge of 0.
            if (level.Gauge is float gauge)
            {
                json.WriteNumber("gauge", MathF.Round(gauge, 3));
            }
            else
            {
                json.WriteNull("gauge");
            }
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteStartArray("purchases");
        foreach (var purchase in game.Purchases)
        {
            json.WriteStartObject();
            json.WriteString("scene", purchase.Scene);
            json.WriteNumber("upgradeID", purchase.UpgradeId);
            json.WriteNumber("cost", purchase.Cost);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        WriteStrings(json, "exceptions", runtime.Exceptions);
        WriteStrings(json, "errors", Log.Errors);
        json.WriteEndObject();
    }

    /// <summary>JSON has no NaN or infinity: such a number is written as null.</summary>
    private static void WriteNumber(Utf8JsonWriter json, string name, double value)
    {
        // Utf8JsonWriter throws on a number that is not finite, which would abort the report.
        if (double.IsFinite(value))
        {
            json.WriteNumber(name, value);
        }
        else
        {
            json.WriteNull(name);
        }
    }

    private static void WriteStrings(Utf8JsonWriter json, string name, IReadOnlyList<string> values)
    {
        // An empty list still yields its key with an empty array.
        json.WriteStartArray(name);
        foreach (var value in values)
        {
            json.WriteStringValue(value);
        }

        json.WriteEndArray();
    }

    // Each bonus stop of the level: what it was, whether its offer was taken, and what it paid.
    private static void WriteStops(Utf8JsonWriter json, IReadOnlyList<StopResult>? stops)
    {
        json.WriteStartArray("stops");
        // A null list counts as no stops, so the level gets an empty array.
        foreach (var stop in stops ?? [])
        {
            json.WriteStartObject();
            json.WriteString("kind", stop.Kind);
            json.WriteBoolean("taken", stop.Taken);
            json.WriteString("coin", stop.Coin);
            json.WriteNumber("paid", stop.Paid);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }
}
