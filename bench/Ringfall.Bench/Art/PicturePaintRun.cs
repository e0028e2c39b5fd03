using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Ringfall.Art;
using Ringfall.Data;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Launch;

namespace Ringfall.Bench.Art;

/// <summary>
/// Paints every picture the game draws, one after another on this thread, and prints for each its
/// processor time and a hash of its pixels, then the total: to see which pictures cost the most and
/// that a faster painter paints the same pixels. A picture painted once a process (the hall's logo, the
/// wheel's) counts its first round alone. Usage: pictures [ROUNDS]
/// </summary>
public static class PicturePaintRun
{
    public static void Run(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1;
        var best = new Dictionary<string, (double Ms, ulong Hash)>();
        var painted = new HashSet<Image>(ReferenceEqualityComparer.Instance);
        for (var round = 0; round < rounds; round++)
        {
            foreach (var (name, ms, hash) in PaintAll(painted))
            {
                best[name] = best.TryGetValue(name, out var seen) ? (Math.Min(seen.Ms, ms), hash) : (ms, hash);
            }
        }

        foreach (var (name, (ms, hash)) in best.OrderByDescending(p => p.Value.Ms))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ms,9:F2} ms  {hash:x16}  {name}"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{best.Values.Sum(p => p.Ms),9:F2} ms in all, {best.Count} pictures, least of {rounds} rounds"));
    }

    private static List<(string Name, double Ms, ulong Hash)> PaintAll(HashSet<Image> seen)
    {
        // A fresh world each round paints every picture anew.
        _ = new HeadlessHost();
        GameScene.LoadResources();
        DataManage.Manage.initForeverTable();
        var painted = new List<(string, double, ulong)>();
        foreach (var path in ResourceCatalog.Paths<Sprite>().Distinct())
        {
            var before = Process.GetCurrentProcess().TotalProcessorTime;
            var sprite = Assets.Load<Sprite>(path);
            var ms = (Process.GetCurrentProcess().TotalProcessorTime - before).TotalMilliseconds;
            if (sprite != null && seen.Add(sprite.Image))
            {
                painted.Add((path, ms, BitConverter.ToUInt64(SHA256.HashData(sprite.Image.Pixels))));
            }
        }

        return painted;
    }
}
