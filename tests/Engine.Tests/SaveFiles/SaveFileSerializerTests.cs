using System.Text;
using Engine.SaveFiles;

namespace Engine.Tests.SaveFiles;

public sealed class SaveFileSerializerTests : IDisposable
{
    // Few iterations keep the byte-by-byte campaigns quick; the count does not change what is authenticated.
    private static readonly SaveFileSettings Sealed = SaveFileSettings.Encrypted("0123456789abcdef0123456789ABCDEF") with { Iterations = 1000 };

    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    public enum Colour
    {
        Red,
        Blue,
    }

    public sealed class Sample
    {
        public int Level = 3;

        public string Name = "light";

        public Colour Colour = Colour.Blue;

        public int[] Values = [1, 2];
    }

    private SaveFileSerializer Serializer(ISaveFileSystem? fs = null) => new(folder.Path, fs);

    [Fact]
    public void An_encrypted_entry_round_trips_and_is_not_readable_as_text()
    {
        SaveFileSerializer files = Serializer();
        files.Write("Save0", new Sample { Level = 9 }, Sealed);

        Sample read = files.Read<Sample>("Save0", Sealed);

        Assert.Equal(9, read.Level);
        Assert.Equal(Colour.Blue, read.Colour);
        Assert.Equal([1, 2], read.Values);
        string raw = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(files.Folder, "Save0")));
        Assert.DoesNotContain("Level", raw);
        Assert.DoesNotContain("light", raw);
        Assert.Contains("\"Colour\":\"Blue\"", files.ReadText("Save0", Sealed));
    }

    [Fact]
    public void Plain_entries_are_json_with_enumerations_by_name()
    {
        SaveFileSerializer files = Serializer();
        files.Write("plain", new Sample(), SaveFileSettings.Default);

        string text = File.ReadAllText(Path.Combine(files.Folder, "plain"));

        Assert.Equal("{\"Level\":3,\"Name\":\"light\",\"Colour\":\"Blue\",\"Values\":[1,2]}", text);
    }

    [Fact]
    public void Any_single_changed_byte_makes_the_file_unreadable()
    {
        SaveFileSerializer files = Serializer();
        files.Write("Save0", new Sample(), Sealed);
        string path = Path.Combine(files.Folder, "Save0");
        byte[] original = File.ReadAllBytes(path);
        var readable = new List<int>();

        for (int i = 0; i < original.Length; i++)
        {
            byte[] changed = (byte[])original.Clone();
            changed[i] ^= (byte)(1 << (i % 8));
            File.WriteAllBytes(path, changed);
            if (TryRead(files) != null)
            {
                readable.Add(i);
            }
        }

        Assert.Empty(readable);
        File.WriteAllBytes(path, original);
        Assert.NotNull(TryRead(files));
    }

    [Fact]
    public void A_file_cut_anywhere_is_unreadable()
    {
        SaveFileSerializer files = Serializer();
        files.Write("Save0", new Sample(), Sealed);
        string path = Path.Combine(files.Folder, "Save0");
        byte[] original = File.ReadAllBytes(path);

        List<int> readable = Enumerable.Range(0, original.Length)
            .Where(length =>
            {
                File.WriteAllBytes(path, original[..length]);
                return TryRead(files) != null;
            })
            .ToList();

        Assert.Empty(readable);
    }

    public static TheoryData<string, byte[]> ForeignFiles => new()
    {
        { "empty", [] },
        { "plain json", Encoding.UTF8.GetBytes("{\"Level\":1}") },
        { "random", Enumerable.Range(0, 200).Select(i => (byte)(i * 37)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void Foreign_files_are_unreadable(string kind, byte[] content)
    {
        SaveFileSerializer files = Serializer();
        Directory.CreateDirectory(files.Folder);
        File.WriteAllBytes(Path.Combine(files.Folder, "Save0"), content);

        Assert.True(TryRead(files) == null, kind);
    }

    [Fact]
    public void Another_pass_phrase_cannot_read_the_file()
    {
        SaveFileSerializer files = Serializer();
        files.Write("Save0", new Sample(), Sealed);

        Assert.Throws<SaveFileCorruptException>(() => files.Read<Sample>("Save0", Sealed with { PassPhrase = "ffffffffffffffffffffffffffffffff" }));
    }

    [Fact]
    public void Plain_json_that_is_not_the_type_or_null_is_a_corrupt_entry()
    {
        SaveFileSerializer files = Serializer();
        Directory.CreateDirectory(files.Folder);
        File.WriteAllText(Path.Combine(files.Folder, "a"), "null");
        File.WriteAllText(Path.Combine(files.Folder, "b"), "{\"Level\":\"x\"}");

        Assert.Throws<SaveFileCorruptException>(() => files.Read<Sample>("a", SaveFileSettings.Default));
        Assert.Throws<SaveFileCorruptException>(() => files.Read<Sample>("b", SaveFileSettings.Default));
    }

    [Fact]
    public void Entries_can_be_copied_moved_tested_listed_and_deleted()
    {
        SaveFileSerializer files = Serializer();
        files.Write("Save0", new Sample { Level = 4 }, Sealed);

        files.Copy("Save0", "Save0-backup");
        files.Move("Save0-backup", "Save0-Recovery");
        files.Delete("Save0");
        files.Delete("Save0");

        Assert.False(files.Exists("Save0"));
        Assert.False(files.Exists("Save0-backup"));
        Assert.Equal(4, files.Read<Sample>("Save0-Recovery", Sealed).Level);
        Assert.Equal(["Save0-Recovery"], files.Names());
        Assert.Throws<FileNotFoundException>(() => files.Copy("Save0", "x"));
        Assert.Throws<FileNotFoundException>(() => files.Move("Save0", "x"));
    }

    [Theory]
    [InlineData("../Save0")]
    [InlineData("sub/Save0")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("Save0.tmp")]
    public void Names_that_leave_the_folder_or_clash_with_temporary_files_are_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => Serializer().Exists(name));
    }

    [Theory]
    [InlineData(SaveFileOperation.Write)]
    [InlineData(SaveFileOperation.Replace)]
    public void A_failed_write_leaves_the_entry_as_it_was_and_no_temporary_file(SaveFileOperation failing)
    {
        var fs = new FaultySaveFileSystem();
        SaveFileSerializer files = Serializer(fs);
        files.Write("Save0", new Sample { Level = 1 }, Sealed);
        fs.FailWith = (op, _) => op == failing ? new IOException("No space left on device", 28) : null;

        Assert.Throws<IOException>(() => files.Write("Save0", new Sample { Level = 2 }, Sealed));

        fs.FailWith = null;
        Assert.Equal(1, files.Read<Sample>("Save0", Sealed).Level);
        Assert.Equal(["Save0"], Directory.GetFiles(files.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_crash_during_a_write_leaves_the_old_entry_and_a_temporary_file_that_is_not_listed()
    {
        var fs = new FaultySaveFileSystem();
        SaveFileSerializer files = Serializer(fs);
        files.Write("Save0", new Sample { Level = 1 }, Sealed);
        fs.CrashAtStep = fs.Journal.Count + 1;

        Assert.Throws<SimulatedCrashException>(() => files.Write("Save0", new Sample { Level = 2 }, Sealed));

        SaveFileSerializer restarted = Serializer();
        Assert.Equal(1, restarted.Read<Sample>("Save0", Sealed).Level);
        Assert.Equal(["Save0"], restarted.Names());
        Assert.Equal(2, Directory.GetFiles(files.Folder).Length);
    }

    [Fact]
    public void Settings_never_show_the_pass_phrase()
    {
        Assert.DoesNotContain("0123456789abcdef", Sealed.ToString());
    }

    private static Sample? TryRead(SaveFileSerializer files)
    {
        try
        {
            return files.Read<Sample>("Save0", Sealed);
        }
        catch (SaveFileCorruptException)
        {
            return null;
        }
    }
}
