/*
 * Exercises the save serializer on real files: the sealed and the plain format, detection of
 * damage, use of salts and nonces, entry names, error texts, and what is left after a failed or
 * crashed write. xUnit creates a new instance for each test, so each one has its own SaveFolder,
 * which Dispose removes. Tests go through Serializer for normal access and through files.Folder to
 * read or alter raw bytes, then judge the result with Read, TryRead or ReadFailure. The layout
 * constants have to follow the sealed format, or the salt and nonce checks compare the wrong
 * bytes.
 */
using System.Text;
using Engine.SaveFiles;

namespace Engine.Tests.SaveFiles;

public sealed class SaveFileSerializerTests : IDisposable
{
    // Few iterations keep the byte-by-byte campaigns quick; the count does not change what is authenticated.
    private static readonly SaveFileSettings Sealed = SaveFileSettings.Encrypted("0123456789abcdef0123456789ABCDEF") with { Iterations = 1000 };

    // The sealed layout: magic (4 bytes), format (1), salt, nonce, tag, cipher text.
    private const int SaltStart = 5;
    /// <summary>
    /// With the salt at bytes 5 to 20, the nonce fills bytes 21 to 32 and the tag begins at 33.
    /// </summary>
    private const int SaltSize = 16;
    private const int NonceSize = 12;

    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    public enum Colour
    {
        Red,
        Blue,
    }

    /// <summary>
    /// Other tests rely on these defaults, and the order of the fields is the order in the exact
    /// JSON text that Plain_entries_are_json_with_enumerations_by_name expects.
    /// </summary>
    public sealed class Sample
    {
        public int Level = 3;

        public string Name = "light";

        public Colour Colour = Colour.Blue;

        public int[] Values = [1, 2];
    }

    /// <summary>
    /// Each call gives a new serializer over the same folder, which lets a test look at the files
    /// as a second instance would. A test passes a file system only to inject failures.
    /// </summary>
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
        // Latin1 maps each byte to one character, so the search covers the whole file whatever it
        // contains.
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

        // The text is compared whole, which also fixes the field order and the absence of white
        // space.
        Assert.Equal("{\"Level\":3,\"Name\":\"light\",\"Colour\":\"Blue\",\"Values\":[1,2]}", text);
    }

    /// <summary>
    /// Damages the file at each position in turn and notes how the read fails. The kind of failure
    /// matters as well as the failure itself: the inner exception shows whether the header check or
    /// the tag caught the change.
    /// </summary>
    [Fact]
    public void Any_single_changed_byte_is_caught_by_the_authentication_tag_or_the_header_check()
    {
        SaveFileSerializer files = Serializer();
        files.Write("Save0", new Sample(), Sealed);
        string path = Path.Combine(files.Folder, "Save0");
        byte[] original = File.ReadAllBytes(path);
        var missed = new List<string>();

        for (int i = 0; i < original.Length; i++)
        {
            // A fresh copy each time keeps the damage to exactly one byte.
            byte[] changed = (byte[])original.Clone();
            // One bit is flipped, and its position moves with the index: byte 0 has bit 0 flipped,
            // byte 10 has bit 2, since 10 % 8 = 2.
            changed[i] ^= (byte)(1 << (i % 8));
            File.WriteAllBytes(path, changed);
            Exception? failure = ReadFailure(files);
            // The magic and format bytes are checked before decryption; every later byte is under the tag.
            bool caught = i < SaltStart
                ? failure is SaveFileCorruptException { InnerException: null }
                : failure is SaveFileCorruptException { InnerException: System.Security.Cryptography.AuthenticationTagMismatchException };
            if (!caught)
            {
                // Misses are collected instead of stopping at the first, so a failing run lists
                // all positions concerned.
                missed.Add($"byte {i}: {failure?.GetType().Name ?? "read"} {failure?.InnerException?.GetType().Name}");
            }
        }

        Assert.Empty(missed);
        // With the original bytes back the read succeeds, which shows that the failures came from
        // the changed bytes alone.
        File.WriteAllBytes(path, original);
        Assert.Null(ReadFailure(files));
    }

    [Fact]
    public void Every_write_has_a_fresh_nonce_and_every_run_its_own_random_salt()
    {
        var value = new Sample { Level = 5 };
        var written = new List<string>();
        foreach (string run in new[] { "a", "b" })
        {
            // Each EngineRun loads the engine with static state of its own, so the two passes act
            // as two separate starts of the game within one test process.
            using var engine = new EngineRun(Sealed.PassPhrase);
            foreach (string save in new[] { "1", "2" })
            {
                engine.Write(folder.Path, run + save, value);
                written.Add(run + save);
            }
        }
        SaveFileSerializer files = Serializer();
        byte[][] sealedFiles = written.Select(name => File.ReadAllBytes(Path.Combine(files.Folder, name))).ToArray();
        string[] salts = sealedFiles.Select(b => Convert.ToHexString(b, SaltStart, SaltSize)).ToArray();
        string[] nonces = sealedFiles.Select(b => Convert.ToHexString(b, SaltStart + SaltSize, NonceSize)).ToArray();

        // All four nonces must differ, across the runs as well as within them.
        Assert.Equal(nonces.Length, nonces.Distinct().Count());
        // The files were written in the order a1, a2, b1, b2, so indexes 0 and 2 are the first
        // files of the two runs.
        Assert.NotEqual(salts[0], salts[2]);
        // EngineRun takes its settings from Encrypted without changing the iterations, so the
        // reader does the same instead of using Sealed with its 1000.
        Assert.All(written, name => Assert.Equal(5, files.Read<Sample>(name, SaveFileSettings.Encrypted(Sealed.PassPhrase)).Level));
    }

    [Fact]
    public async Task Writes_made_while_the_first_write_is_prepared_and_after_share_the_prepared_salt()
    {
        SaveFileSerializer files = Serializer();
        // The task is not awaited yet, so the next write may overlap the preparation. Both writes
        // must still end up with one salt.
        Task prepared = files.PrepareWrite<Sample>(Sealed);
        files.Write("during", new Sample { Level = 1 }, Sealed);
        await prepared;
        files.Write("after", new Sample { Level = 2 }, Sealed);
        string[] salts = new[] { "during", "after" }
            .Select(name => Convert.ToHexString(File.ReadAllBytes(Path.Combine(files.Folder, name)), SaltStart, SaltSize)).ToArray();

        Assert.Equal(salts[0], salts[1]);
        // Sorting keeps the check independent of the order in which names are listed. The exact
        // list also shows that preparing leaves no entry behind.
        Assert.Equal(["after", "during"], files.Names().Order(StringComparer.Ordinal));
        Assert.Equal(1, files.Read<Sample>("during", Sealed).Level);
        Assert.Equal(2, files.Read<Sample>("after", Sealed).Level);
        // Preparing with plain settings, which have nothing to encrypt, must complete without an
        // error.
        await files.PrepareWrite<Sample>(SaveFileSettings.Default);
    }

    [Fact]
    public void Writes_of_one_run_share_a_salt_but_never_a_nonce_and_other_pass_phrases_get_their_own()
    {
        SaveFileSerializer files = Serializer();
        // Only the pass phrase differs from Sealed; the iterations are the same, so a different
        // salt is due to the phrase.
        SaveFileSettings other = SaveFileSettings.Encrypted("another pass phrase") with { Iterations = 1000 };
        files.Write("a", new Sample(), Sealed);
        files.Write("b", new Sample(), Sealed);
        files.Write("c", new Sample(), other);
        byte[][] sealedFiles = new[] { "a", "b", "c" }.Select(name => File.ReadAllBytes(Path.Combine(files.Folder, name))).ToArray();
        string[] salts = sealedFiles.Select(b => Convert.ToHexString(b, SaltStart, SaltSize)).ToArray();
        string[] nonces = sealedFiles.Select(b => Convert.ToHexString(b, SaltStart + SaltSize, NonceSize)).ToArray();

        Assert.Equal(salts[0], salts[1]);
        Assert.NotEqual(salts[0], salts[2]);
        // Files "a" and "b" share their salt, so the nonce is what has to keep their encryption
        // apart.
        Assert.Equal(3, nonces.Distinct().Count());
        Assert.Equal(3, files.Read<Sample>("b", Sealed).Level);
        Assert.Equal(3, files.Read<Sample>("c", other).Level);
        // A serializer that has worked with both pass phrases must still not open a file with the
        // wrong one.
        Assert.Throws<SaveFileCorruptException>(() => files.Read<Sample>("c", Sealed));
    }

    [Fact]
    public void A_file_cut_anywhere_is_unreadable()
    {
        SaveFileSerializer files = Serializer();
        files.Write("Save0", new Sample(), Sealed);
        string path = Path.Combine(files.Folder, "Save0");
        byte[] original = File.ReadAllBytes(path);

        // The lengths run from 0 to one byte less than the full file, so the intact file is not
        // among them.
        List<int> readable = Enumerable.Range(0, original.Length)
            .Where(length =>
            {
                File.WriteAllBytes(path, original[..length]);
                // TryRead turns only SaveFileCorruptException into null, so a cut that causes
                // another exception fails the test at once.
                return TryRead(files) != null;
            })
            .ToList();

        Assert.Empty(readable);
    }

    /// <summary>
    /// The first value labels the case in the failure message. The "random" bytes come from a
    /// formula and are the same in each run: index 7 gives 7 * 37 = 259, which wraps to 3.
    /// </summary>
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
        // Nothing has been written through the serializer yet, so the test creates the folder
        // before placing its file there.
        Directory.CreateDirectory(files.Folder);
        File.WriteAllBytes(Path.Combine(files.Folder, "Save0"), content);

        Assert.True(TryRead(files) == null, kind);
    }

    [Fact]
    public void Another_pass_phrase_cannot_read_the_file()
    {
        SaveFileSerializer files = Serializer();
        files.Write("Save0", new Sample(), Sealed);

        // The with expression keeps the iterations, so the pass phrase is the only reason for the
        // refusal.
        Assert.Throws<SaveFileCorruptException>(() => files.Read<Sample>("Save0", Sealed with { PassPhrase = "ffffffffffffffffffffffffffffffff" }));
    }

    [Fact]
    public void A_plain_entry_reads_back_without_a_pass_phrase()
    {
        SaveFileSerializer files = Serializer();
        // Level and Values differ from their defaults, so the values read back must come from the
        // file and not from the initialisers.
        files.Write("plain", new Sample { Level = 6, Values = [4] }, SaveFileSettings.Default);

        Sample read = files.Read<Sample>("plain", SaveFileSettings.Default);

        Assert.Equal((6, "light", Colour.Blue), (read.Level, read.Name, read.Colour));
        Assert.Equal([4], read.Values);
    }

    public static TheoryData<string, byte[]> CorruptPlainEntries => new()
    {
        { "null", "null"u8.ToArray() },
        { "a field of the wrong type", "{\"Level\":\"x\"}"u8.ToArray() },
        { "not UTF-8", [0x7B, 0xFF, 0xFE, 0x7D] },
        // Read leniently this would be a name with a replacement character, not a damaged file.
        { "not UTF-8 inside a text", [.. "{\"Name\":\""u8, 0xFF, .. "\"}"u8] },
    };

    [Theory]
    [MemberData(nameof(CorruptPlainEntries))]
    public void A_plain_entry_that_is_not_text_or_not_the_type_is_corrupt(string kind, byte[] content)
    {
        SaveFileSerializer files = Serializer();
        Directory.CreateDirectory(files.Folder);
        File.WriteAllBytes(Path.Combine(files.Folder, "a"), content);

        // The exception is recorded rather than asserted directly, so that the message below can
        // name the case that went wrong.
        Exception error = Record.Exception(() => files.Read<Sample>("a", SaveFileSettings.Default));

        Assert.True(error is SaveFileCorruptException, $"{kind}: {error}");
    }

    [Fact]
    public void Encryption_without_a_pass_phrase_is_refused_before_anything_is_written()
    {
        SaveFileSerializer files = Serializer();

        Assert.Throws<InvalidOperationException>(() => files.Write("Save0", new Sample(), new SaveFileSettings { Encrypt = true }));

        // The empty list shows that the settings are checked first: no entry is left behind by the
        // refused write.
        Assert.Empty(files.Names());
    }

    [Fact]
    public void Entries_can_be_copied_moved_tested_listed_and_deleted()
    {
        SaveFileSerializer files = Serializer();
        files.Write("Save0", new Sample { Level = 4 }, Sealed);

        files.Copy("Save0", "Save0-backup");
        files.Move("Save0-backup", "Save0-Recovery");
        files.Delete("Save0");
        // The second call is deliberate: deleting an entry that is already gone is not an error.
        files.Delete("Save0");

        Assert.False(files.Exists("Save0"));
        Assert.False(files.Exists("Save0-backup"));
        // The content was sealed as Save0 and still opens under its new name, so an entry's name
        // is not part of what is authenticated.
        Assert.Equal(4, files.Read<Sample>("Save0-Recovery", Sealed).Level);
        Assert.Equal(["Save0-Recovery"], files.Names());
        // The serializer refuses a missing entry by its name before the disk is asked to do anything.
        Assert.Equal("Save0", Assert.Throws<FileNotFoundException>(() => files.Copy("Save0", "x")).FileName);
        Assert.Equal("Save0", Assert.Throws<FileNotFoundException>(() => files.Move("Save0", "x")).FileName);
        // A refused copy or move must not leave an empty target.
        Assert.False(files.Exists("x"));
    }

    // These texts reach the game's log, where they are all there is to tell a missing entry from a foreign or a
    // tampered one.
    [Fact]
    public void Each_refusal_says_which_entry_and_why()
    {
        SaveFileSerializer files = Serializer();
        files.Write("sealed", new Sample(), Sealed);
        Directory.CreateDirectory(files.Folder);
        File.WriteAllBytes(Path.Combine(files.Folder, "foreign"), "{\"Level\":1}"u8.ToArray());
        File.WriteAllBytes(Path.Combine(files.Folder, "binary"), [0x7B, 0xFF, 0x7D]);
        File.WriteAllBytes(Path.Combine(files.Folder, "null"), "null"u8.ToArray());
        File.WriteAllBytes(Path.Combine(files.Folder, "wrong"), "{\"Level\":\"x\"}"u8.ToArray());
        // Each row holds an action with the exact exception type and text it must give. The
        // actions are only delegates here and run in the query below, so the files above have to
        // exist before that.
        var cases = new (Action Act, Type Error, string Message)[]
        {
            (() => files.Read<Sample>("missing", Sealed), typeof(FileNotFoundException), "Save entry 'missing' does not exist."),
            (() => files.Move("missing", "x"), typeof(FileNotFoundException), "Save entry 'missing' does not exist."),
            (() => files.Read<Sample>("foreign", Sealed), typeof(SaveFileCorruptException), "The file is not an encrypted save file."),
            (() => files.Read<Sample>("sealed", Sealed with { PassPhrase = "another" }), typeof(SaveFileCorruptException), "The save file was changed or sealed with another pass phrase."),
            (() => files.Write("x", new Sample(), new SaveFileSettings { Encrypt = true }), typeof(InvalidOperationException), "Encrypted save files need a pass phrase."),
            (() => files.Read<Sample>("binary", SaveFileSettings.Default), typeof(SaveFileCorruptException), "Save entry 'binary' is not text."),
            (() => files.Read<Sample>("null", SaveFileSettings.Default), typeof(SaveFileCorruptException), "The save content is empty."),
            (() => files.Read<Sample>("sealed", SaveFileSettings.Default), typeof(SaveFileCorruptException), "Save entry 'sealed' is not text."),
            (() => files.Read<Sample>("wrong", SaveFileSettings.Default), typeof(SaveFileCorruptException), "The save content is not valid JSON of its type."),
            (() => files.Exists("../x"), typeof(ArgumentException), "'../x' is not a save entry name. (Parameter 'name')"),
        };

        // Mismatches are gathered into one list, so a single run reports all of them with their
        // index. An action that throws nothing has a null type, which counts as a mismatch before
        // the message is looked at.
        List<string> wrong = cases
            .Select((c, i) => (i, c, error: Record.Exception(c.Act)))
            .Where(r => r.error?.GetType() != r.c.Error || r.error.Message != r.c.Message)
            .Select(r => $"case {r.i}: {r.error?.GetType().Name}: {r.error?.Message}")
            .ToList();

        Assert.Empty(wrong);
    }

    /// <summary>
    /// Apart from path parts and the empty name, the ending .tmp is refused, because a real entry
    /// of that name could be taken for a temporary file.
    /// </summary>
    [Theory]
    [InlineData(".")]
    [InlineData("../Save0")]
    [InlineData("sub/Save0")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("Save0.tmp")]
    public void Names_that_leave_the_folder_or_clash_with_temporary_files_are_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => Serializer().Exists(name));
    }

    /// <summary>
    /// A save fails either while the new content is written or while it replaces the old entry. In
    /// both cases the caller sees the IOException, the old content stays, and the temporary file is
    /// cleaned up.
    /// </summary>
    [Theory]
    [InlineData(SaveFileOperation.Write)]
    [InlineData(SaveFileOperation.Replace)]
    public void A_failed_write_leaves_the_entry_as_it_was_and_no_temporary_file(SaveFileOperation failing)
    {
        var fs = new FaultySaveFileSystem();
        SaveFileSerializer files = Serializer(fs);
        files.Write("Save0", new Sample { Level = 1 }, Sealed);
        // Set only after the first save, so that there is an old entry to preserve. Operations
        // other than the failing one still work, which lets the serializer delete its temporary
        // file.
        fs.FailWith = (op, _) => op == failing ? new IOException("No space left on device", 28) : null;

        Assert.Throws<IOException>(() => files.Write("Save0", new Sample { Level = 2 }, Sealed));

        // The same file system serves the read below, so the fault is switched off first.
        fs.FailWith = null;
        Assert.Equal(1, files.Read<Sample>("Save0", Sealed).Level);
        // The directory is listed directly because Names leaves temporary files out and would hide
        // a leftover.
        Assert.Equal(["Save0"], Directory.GetFiles(files.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_crash_during_a_write_leaves_the_old_entry_and_a_temporary_file_that_is_not_listed()
    {
        var fs = new FaultySaveFileSystem();
        SaveFileSerializer files = Serializer(fs);
        files.Write("Save0", new Sample { Level = 1 }, Sealed);
        // The journal holds the steps done so far, so the crash falls on the first step of the
        // next save. After 2 steps, for instance, it strikes at step 3.
        fs.CrashAtStep = fs.Journal.Count + 1;

        Assert.Throws<SimulatedCrashException>(() => files.Write("Save0", new Sample { Level = 2 }, Sealed));

        // The crashed file system refuses all further work, so the restart is played by a
        // serializer with a file system that has no fault.
        SaveFileSerializer restarted = Serializer();
        Assert.Equal(1, restarted.Read<Sample>("Save0", Sealed).Level);
        Assert.Equal(["Save0"], restarted.Names());
        // The old entry and the unfinished temporary file: unlike a plain failure, a crash leaves
        // no chance to clean up.
        Assert.Equal(2, Directory.GetFiles(files.Folder).Length);
    }

    [Fact]
    public void Settings_show_what_they_do_but_never_the_pass_phrase()
    {
        // The whole text is compared, so a property newly added to the output fails here until
        // someone has looked at it.
        Assert.Equal("SaveFileSettings { Encrypt = True, Iterations = 1000 }", Sealed.ToString());
    }

    /// <summary>
    /// Answers null only for a file reported as corrupt. Other exceptions pass through, so the
    /// callers also check that damage is reported in the expected way.
    /// </summary>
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

    /// <summary>
    /// Catches all exceptions so that the caller can examine the type and the inner exception; null
    /// means that the read succeeded.
    /// </summary>
    private static Exception? ReadFailure(SaveFileSerializer files)
    {
        try
        {
            files.Read<Sample>("Save0", Sealed);
            return null;
        }
        catch (Exception ex)
        {
            return ex;
        }
    }
}
