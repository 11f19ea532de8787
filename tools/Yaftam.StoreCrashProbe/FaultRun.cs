/*
 * Puts the settings store through staged failures, then reopens the file and compares it with what
 * was known to be stored before. Run takes the cases in turn under a scratch root and turns their
 * Figures into a table and an exit code. For crashes, Child starts this same program as a separate
 * writer, and the frame numbers it prints are the promise to check: KillAt returns the highest one
 * seen, and WholeUpTo tests the reopened store up to its own "Last". The other cases write known
 * values in this process and recompute them with Value when reading back.
 */
using System.Diagnostics;
using System.Globalization;
using Yaftam.Platform.Core;
using Yaftam.Platform.Store;

namespace Yaftam.StoreCrashProbe;

/// <summary>
/// The save's fault-injection run: kills at random moments, damaged files and journals, a folder that refuses
/// writes, a full disk on a small file system, and two copies at once. Prints tried, survived and lost per case.
/// A case the machine cannot stage (no chattr, no mount) says so and counts nothing.
/// </summary>
static class FaultRun
{
    const int Keys = 2000;

    /// <summary>
    /// Lost and Note are only printed; the verdict rests on Survived equalling Tried. A case that
    /// could not be staged returns 0 and 0, which passes.
    /// </summary>
    sealed record Figures(string Case, int Tried, int Survived, string Lost, string Note = "");

    public static int Run(string root, int seed)
    {
        Directory.CreateDirectory(root);
        var random = new Random(seed);
        // The cases draw from one Random in this order, so adding or moving a case changes what a
        // given seed does to the ones after it.
        var rows = new List<Figures>
        {
            Kills(root, random, 50),
            DamagedFiles(root, random, 60),
            DamagedJournals(root, random, 20),
            ReadOnlyFolder(root),
            FullDisk(root),
            TwoCopies(root, random, 10),
        };
        Console.WriteLine($"seed {seed}");
        Console.WriteLine($"{"case",-28} {"tried",6} {"survived",9}  lost");
        foreach (var r in rows) Console.WriteLine($"{r.Case,-28} {r.Tried,6} {r.Survived,9}  {r.Lost}{(r.Note.Length > 0 ? "  (" + r.Note + ")" : "")}");
        return rows.All(r => r.Survived == r.Tried) ? 0 : 1;
    }

    /// <summary>
    /// Deletes what an earlier run left, side files such as the journal included, and returns a
    /// store path at which no file exists yet.
    /// </summary>
    static string Fresh(string root, string name)
    {
        string dir = Path.Combine(root, name);
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, StorePaths.StoreFileName);
    }

    /// <summary>
    /// Each opening gets its own sink, so the lines a case inspects come from that opening alone.
    /// The caller must dispose the store.
    /// </summary>
    static (SettingsStore Store, MemoryLogSink Lines) Open(string path)
    {
        var lines = new MemoryLogSink();
        return (SettingsStore.Open(path, new Log(null, lines), new StoreRetry(2, TimeSpan.FromMilliseconds(20), TimeSpan.FromHours(1))), lines);
    }

    /// <summary>A writer killed at a random moment: every frame it printed must be there, whole.</summary>
    static Figures Kills(string root, Random random, int count)
    {
        int survived = 0, lostFrames = 0;
        for (int i = 0; i < count; i++)
        {
            string path = Fresh(root, $"kill-{i}");
            int printed = KillAt(path, random.Next(1, 200), random.Next(5, 400), random.Next(0, 30));
            var (store, lines) = Open(path);
            using (store)
            {
                int last = store.GetInt("Last");
                bool whole = WholeUpTo(store, last);
                lostFrames += Math.Max(0, printed - last);
                // The child commits a frame before printing it, so "Last" may run ahead of the
                // output but not behind. With 41 printed, a "Last" of 42 passes, while 40 counts
                // one lost frame and fails.
                if (whole && last >= printed && !lines.Errors.Any()) survived++;
            }
        }
        return new Figures("kills at random moments", count, survived, $"{lostFrames} printed frames");
    }

    /// <summary>The stored file damaged in one of several ways: it must open, keep what is readable, and work on.</summary>
    static Figures DamagedFiles(string root, Random random, int count)
    {
        string template = Fresh(root, "damage-template");
        using (var store = Open(template).Store)
            for (int k = 0; k < Keys; k++) store.SetString($"key{k:D4}", Value(k));
        // Read only after the using above has closed the store. Just this main file is copied into
        // the damaged folders, with no journal beside it.
        byte[] original = File.ReadAllBytes(template);
        int survived = 0, kept = 0, lost = 0, wrong = 0;
        var kinds = new Dictionary<string, int>();
        var keptOf = new Dictionary<string, int>();
        for (int i = 0; i < count; i++)
        {
            string path = Fresh(root, $"damage-{i}");
            var (kind, bytes) = Damage(original, random);
            kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
            File.WriteAllBytes(path, bytes);
            try
            {
                int here = 0, bad = 0;
                using (var store = Open(path).Store)
                {
                    // An absent key is a loss, but a key that reads back with another value is
                    // corruption and fails the file. With 1900 matches, 3 changed and 97 absent,
                    // lost grows by 100 and wrong by 3.
                    for (int k = 0; k < Keys; k++)
                        if (store.HasKey($"key{k:D4}")) { if (store.GetString($"key{k:D4}") == Value(k)) here++; else bad++; }
                    store.SetInt("after", 1);
                }
                // The write has to outlive a close and a second opening. How many old values were
                // kept does not matter here, so a file that lost everything can still survive.
                using (var again = Open(path).Store)
                    if (again.GetInt("after") == 1 && bad == 0) survived++;
                if (bad > 0) Console.Error.WriteLine($"damage {i} ({kind}): {bad} values read back changed");
                keptOf[kind] = keptOf.GetValueOrDefault(kind) + here;
                kept += here;
                lost += Keys - here;
                wrong += bad;
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"damage {i} ({kind}): {e.GetType().Name}: {e.Message}");
            }
        }
        // A file whose opening threw is counted in kinds but adds nothing to keptOf, so it weighs
        // as 0% kept: one intact file and one that threw give 100 * 2000 / (2 * 2000) = 50%.
        string mix = string.Join(", ", kinds.OrderBy(k => k.Key).Select(k => $"{k.Value} {k.Key}: {100.0 * keptOf.GetValueOrDefault(k.Key) / (k.Value * Keys):0}% kept"));
        return new Figures("damaged store files", count, survived, $"{lost} of {count * Keys} values ({kept} kept, {wrong} wrong)", mix);
    }

    /// <summary>
    /// Works on a clone because the same original serves every round. Returns the kind of damage as
    /// the label under which DamagedFiles groups its percentages.
    /// </summary>
    static (string Kind, byte[] Bytes) Damage(byte[] original, Random random)
    {
        var bytes = (byte[])original.Clone();
        int pages = bytes.Length / 4096;
        switch (random.Next(6))
        {
            case 0:
                for (int n = random.Next(1, 4), p = 0; p < n; p++)
                {
                    // Starts at 1, so the first page, which holds the SQLite header, stays intact.
                    // The file must have at least two whole pages, and the same page may be drawn
                    // twice.
                    int page = random.Next(1, pages);
                    random.NextBytes(bytes.AsSpan(page * 4096, 4096));
                }
                return ("broken pages", bytes);
            case 1:
                return ("cut off", bytes[..random.Next(100, bytes.Length)]);
            case 2:
                random.NextBytes(bytes.AsSpan(0, 16));
                return ("wiped header", bytes);
            case 3:
                // The mask is 1 to 255, never 0, so each hit really changes its byte.
                for (int n = 0; n < 50; n++) bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
                return ("flipped bytes", bytes);
            case 4:
                int from = random.Next(bytes.Length), length = random.Next(1, 20000);
                // The run is clamped to the end of the file: starting 500 bytes before the end
                // with a length of 20 000 or less clears at most those 500.
                Array.Clear(bytes, from, Math.Min(length, bytes.Length - from));
                return ("zeroed run", bytes);
            default:
                random.NextBytes(bytes);
                return ("garbage", bytes);
        }
    }

    /// <summary>A killed writer whose journal then loses a byte: what SQLite drops must be reported.</summary>
    static Figures DamagedJournals(string root, Random random, int count)
    {
        int survived = 0, lostFrames = 0, unreported = 0;
        for (int i = 0; i < count; i++)
        {
            string path = Fresh(root, $"journal-{i}");
            int printed = KillAt(path, random.Next(1, 20), random.Next(30, 150), 0);
            string wal = path + "-wal";
            // A SQLite write-ahead log opens with a 32-byte header. The damaged byte is picked
            // behind it, so the header stays whole and the harm falls in the logged frames; a
            // journal with nothing after the header is left alone.
            if (File.Exists(wal) && new FileInfo(wal).Length > 32)
            {
                byte[] journal = File.ReadAllBytes(wal);
                journal[random.Next(32, journal.Length)] ^= 0xFF;
                File.WriteAllBytes(wal, journal);
            }
            var (store, lines) = Open(path);
            using (store)
            {
                int last = store.GetInt("Last");
                int gone = Math.Max(0, printed - last);
                // Unlike in Kills, losing frames is allowed here, but not silently. With 80
                // printed and "Last" at 60, the 20 missing frames need the error line; with none
                // missing, no line is required.
                bool reported = gone == 0 || lines.Contains(LogLevel.Error, "saves of the previous run are missing");
                lostFrames += gone;
                if (!reported) unreported++;
                if (WholeUpTo(store, last) && reported) survived++;
            }
        }
        return new Figures("damaged journals", count, survived, $"{lostFrames} frames, all logged", unreported > 0 ? $"{unreported} losses not logged" : "");
    }

    /// <summary>A folder made immutable: the save is shown, never written, and saved again once the folder allows it.</summary>
    static Figures ReadOnlyFolder(string root)
    {
        string path = Fresh(root, "read-only");
        string dir = Path.GetDirectoryName(path)!;
        using (var store = Open(path).Store)
            for (int k = 0; k < 100; k++) store.SetString($"key{k:D4}", Value(k));
        // The flag goes on the folder, not the file, so no entry such as a journal can be created
        // or removed in it.
        if (!Shell("chattr", $"+i {dir}")) return new Figures("read-only folder", 0, 0, "-", "chattr not allowed here");
        try
        {
            byte[] before = File.ReadAllBytes(path);
            var (store, _) = Open(path);
            using (store)
            {
                bool shown = Enumerable.Range(0, 100).All(k => store.GetString($"key{k:D4}") == Value(k));
                store.SetInt("played", 1);
                store.Save();
                bool untouched = File.ReadAllBytes(path).AsSpan().SequenceEqual(before);
                bool told = !store.IsSaving;
                // The flag must be off before TryReachFile, which is expected to find the file
                // writable again.
                Shell("chattr", $"-i {dir}");
                bool reached = store.TryReachFile();
                store.Save();
                int ok = shown && untouched && told && reached ? 1 : 0;
                // Closed here so that the next opening reads from the file rather than meeting a
                // live store. The enclosing using disposes it once more, so Dispose has to
                // tolerate a second call.
                store.Dispose();
                using var again = Open(path).Store;
                ok &= again.GetInt("played") == 1 ? 1 : 0;
                return new Figures("read-only folder", 1, ok, "0 values", $"shown {shown}, untouched {untouched}, told {told}, saved after {reached}");
            }
        }
        finally
        {
            // Repeated for the case where something threw before the flag was lifted; a folder
            // left immutable could not be deleted by Fresh in the next run.
            Shell("chattr", $"-i {dir}");
        }
    }

    /// <summary>A 320 KB file system filled up under a running store: it says so, loses nothing, and saves once there is room.</summary>
    static Figures FullDisk(string root)
    {
        string dir = Path.Combine(root, "full-disk");
        Directory.CreateDirectory(dir);
        if (!Shell("mount", $"-t tmpfs -o size=320k tmpfs {dir}")) return new Figures("full disk", 0, 0, "-", "mount not allowed here");
        try
        {
            string path = Path.Combine(dir, StorePaths.StoreFileName);
            string ballast = Path.Combine(dir, "ballast");
            // Takes half of the file system up front. Deleting it later is what makes room again.
            File.WriteAllBytes(ballast, new byte[160 * 1024]);
            var (store, lines) = Open(path);
            int written = 0;
            using (store)
            {
                // The limit of 20 000 ends the loop if saving never fails; told is then false and
                // the case fails.
                while (store.IsSaving && written < 20000)
                {
                    store.SetString($"key{written:D5}", Value(written));
                    written++;
                    if (written % 20 == 0) store.CommitFrame();
                }
                bool told = !store.IsSaving && lines.Contains(LogLevel.Error, "saving failed");
                File.Delete(ballast);
                store.Flush();
                bool recovered = store.IsSaving;
                store.Dispose();
                using var again = Open(path).Store;
                // Counts all values set, including those whose commit was refused: if saving
                // stopped after 400, all 400 must be in the file once there is room.
                int kept = Enumerable.Range(0, written).Count(k => again.GetString($"key{k:D5}") == Value(k));
                int ok = told && recovered && kept == written ? 1 : 0;
                return new Figures("full disk", 1, ok, $"{written - kept} of {written} values", $"full after {written} values, told {told}, saved after room {recovered}");
            }
        }
        finally
        {
            // Both stores are disposed before this runs, which matters because a file system with
            // open files cannot be unmounted.
            Shell("umount", dir);
        }
    }

    /// <summary>A second opener while a first writes: refused, and the first loses nothing.</summary>
    static Figures TwoCopies(string root, Random random, int count)
    {
        int survived = 0, lostFrames = 0;
        for (int i = 0; i < count; i++)
        {
            string path = Fresh(root, $"two-{i}");
            using var first = Child(path, random.Next(1, 50));
            // Waiting for frame 10 makes sure the first writer has the store open before the
            // second tries.
            ReadUntil(first, 10);
            bool refused;
            // Only StoreInUseException counts as a refusal; any other exception ends the whole
            // run.
            try { using var second = Open(path).Store; refused = false; }
            catch (StoreInUseException) { refused = true; }
            // Reading on to frame 40 shows that the first writer keeps going after the attempt.
            int printed = ReadUntil(first, 40);
            printed = KillAndDrain(first, printed);
            var (store, _) = Open(path);
            using (store)
            {
                int last = store.GetInt("Last");
                lostFrames += Math.Max(0, printed - last);
                if (refused && last >= printed && WholeUpTo(store, last)) survived++;
            }
        }
        return new Figures("two copies at once", count, survived, $"{lostFrames} frames of the first");
    }

    /// <summary>
    /// Depends on k alone, so a check can recompute the expected text. The non-ASCII word also
    /// tests encoding, and the padding gives the file bulk.
    /// </summary>
    static string Value(int k) => $"مقدار {k} " + new string('x', 80);

    /// <summary>
    /// Checks key 0 and the string of each frame, which the writer sets whatever its keys per
    /// frame. For last = 3 it wants 1000, 2000 and 3000, and no "f4.0", since a key beyond "Last"
    /// would mean a half-stored frame. The default of -1 makes a missing key fail.
    /// </summary>
    static bool WholeUpTo(SettingsStore store, int last)
    {
        for (int frame = 1; frame <= last; frame++)
            if (store.GetInt($"f{frame}.0", -1) != frame * 1000 || store.GetString($"s{frame}") != $"فریم {frame}") return false;
        return !store.HasKey($"f{last + 1}.0");
    }

    static int KillAt(string path, int keysPerFrame, int afterFrame, int extraMilliseconds)
    {
        using var child = Child(path, keysPerFrame);
        int printed = ReadUntil(child, afterFrame);
        // The child goes on writing meanwhile, so the kill can land anywhere within a frame rather
        // than just after a print.
        if (extraMilliseconds > 0) Thread.Sleep(extraMilliseconds);
        return KillAndDrain(child, printed);
    }

    static Process Child(string path, int keysPerFrame)
    {
        // Under "dotnet run" this process is the program's own launcher; the child always goes through dotnet.
        string dotnet = Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(FaultRun).Assembly.Location);
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(keysPerFrame.ToString(CultureInfo.InvariantCulture));
        var process = Process.Start(start)!;
        // Standard error is read and thrown away, because a full pipe would block the child.
        // Standard output is left for ReadUntil and KillAndDrain.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// Blocks until the child prints the wanted frame. If its output ends sooner, returns the last
    /// number read, or 0 if there was none.
    /// </summary>
    static int ReadUntil(Process child, int frame)
    {
        int last = 0;
        while (last < frame && child.StandardOutput.ReadLine() is { } line) last = int.Parse(line, CultureInfo.InvariantCulture);
        return last;
    }

    static int KillAndDrain(Process child, int printed)
    {
        child.Kill();
        child.WaitForExit();
        // Lines still in the pipe belong to committed frames, so they raise the promise. The kill
        // may cut the last line short: "12" left from "123" parses, but Math.Max keeps the higher
        // number already seen.
        while (child.StandardOutput.ReadLine() is { } line)
            if (int.TryParse(line, CultureInfo.InvariantCulture, out int frame)) printed = Math.Max(printed, frame);
        return printed;
    }

    /// <summary>
    /// True only for exit code 0. A command that does not exist raises Win32Exception and also
    /// gives false, so the caller reports the case as not staged.
    /// </summary>
    static bool Shell(string command, string arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true, UseShellExecute = false })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
