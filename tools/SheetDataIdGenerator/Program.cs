/*
 * Reads the sheets of an asset and writes a C# file declaring their ids, as a static class or,
 * with --enum, an enum. Exit code 2 means missing arguments, 1 unreadable sheets or logged errors.
 */
using Engine.Diagnostics;
using Quorvel.Models.Sheet;
using Quorvel.Tools;
using RSD;

// Usage: SheetDataIdGenerator <asset.json> <ClassName> <output.cs> [--enum]
if (args.Length < 3)
{
    Console.Error.WriteLine("usage: SheetDataIdGenerator <asset.json> <ClassName> <output.cs> [--enum]");
    return 2;
}

var sink = new MemoryLogSink();
var log = new Log(new ConsoleLogSink(), sink);
// Row classes are found among loaded assemblies; the game's must be loaded before its sheets are read.
_ = typeof(IRowData).Assembly;
RSDAsset asset = RSDAssetReader.Read(File.ReadAllText(args[0]), log, args[0]);
if (!asset.Init(null, new RSDSerializerDefaultMini(new RSDConverterAOT(), log)))
{
    Console.Error.WriteLine($"{args[0]} holds no readable sheets.");
    return 1;
}

// Flattens the ids of all sheets for the closing count, while the generator gets them per sheet;
// an empty class name throws here, before anything is written.
var code = new SheetDataIdGeneratorCode(args[1], asset.SheetDescriptions.SelectMany(s => asset.GetIds(s.SheetName)).ToArray());
var generator = new SheetDataIdGenerator(code.GeneratedClassName,
    asset.SheetDescriptions.Select(s => KeyValuePair.Create(s.SheetName, asset.GetIds(s.SheetName))), log);
bool asEnum = args.Contains("--enum");
File.WriteAllText(args[2], asEnum ? generator.TransformText() : generator.TransformTextStaticClass());
Console.WriteLine($"{args[2]}: {code.Ids.Length} ids of {code.GeneratedClassName}.");
// Errors kept by the sink give 1 even though the output has been written.
return sink.Errors.Any() ? 1 : 0;
