namespace Quorvel.Tools;

/// <summary>The input of one generated file: the class name and the ids it declares.</summary>
public sealed record SheetDataIdGeneratorCode
{
    public SheetDataIdGeneratorCode(string generatedClassName, string[] ids)
    {
        if (string.IsNullOrEmpty(generatedClassName))
        {
            throw new ArgumentException("The generated class needs a name.", nameof(generatedClassName));
        }
        GeneratedClassName = generatedClassName;
        Ids = ids ?? throw new ArgumentException("ids cannot be null!", nameof(ids));
    }

    public string GeneratedClassName { get; }

    public string[] Ids { get; }
}
