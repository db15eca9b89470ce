using System.Globalization;
using Sagora.Sounds;

// Synthesises every clip of the game into <outDir>/<name>.wav. The committed clips under the game's
// AudioClip assets are this program's output: change a recipe, run it, commit both.
if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: Sagora.Sounds <outDir>");
    return 2;
}

string outDir = Path.GetFullPath(args[0]);
Directory.CreateDirectory(outDir);
var culture = CultureInfo.InvariantCulture;
Console.WriteLine(string.Create(culture, $"{"clip",-18}{"seconds",8}{"loudness",10}{"gain dB",9}{"peak dB",9}{"limited",9}"));

// the clips are independent: build them side by side, write them in catalogue order
var built = SoundCatalog.All.AsParallel().AsOrdered().Select(entry =>
{
    var clip = entry.Build();
    if (!clip.Looping)
    {
        clip.FadeOutTail();
    }

    var result = Loudness.Normalize(clip);
    return (entry.Name, Clip: clip, Result: result, Bytes: WavFile.Encode(clip));
}).ToList();

foreach (var (name, clip, result, bytes) in built)
{
    File.WriteAllBytes(Path.Combine(outDir, name + ".wav"), bytes);
    Console.WriteLine(string.Create(culture, $"{name,-18}{clip.Seconds,8:F3}{result.LoudnessAfter,10:F2}{result.GainDb,9:F2}{result.PeakDb,9:F2}{result.LimitedDb,9:F2}"));
}

Console.WriteLine($"wrote {built.Count} clips to {outDir}");
return 0;
