using BenchmarkDotNet.Attributes;
using Engine.SaveFiles;

namespace Engine.Benchmarks;

/// <summary>
/// One encrypted save of a small entry with the shipped key strength: the first save of a run pays the key
/// derivation, every later one only the cipher and the atomic write.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveBenchmarks
{
    private static readonly SaveFileSettings Settings = SaveFileSettings.Encrypted("0123456789abcdef0123456789ABCDEF");

    private readonly Dictionary<string, int> entry = Enumerable.Range(1, 60).ToDictionary(i => $"Level{i}", i => i % 3);
    private string folder = "";
    private SaveFileSerializer files = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("save-bench").FullName;
        files = new SaveFileSerializer(folder);
        files.Write("Save0", entry, Settings);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void SaveInARunningGame() => files.Write("Save0", entry, Settings);

    [Benchmark]
    public void FirstSaveOfARun() => new SaveFileSerializer(folder).Write("Save0", entry, Settings);
}
