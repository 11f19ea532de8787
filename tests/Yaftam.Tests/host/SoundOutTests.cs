/*
 * Runs the host in a child process with an OpenAL configuration written for the case, then judges
 * the sound by what is left behind: a wave file whose peak is measured, or the log of a run
 * without a device. Each case has its own temporary folder, removed even when an assertion fails.
 */
using Xunit.Abstractions;
using Yaftam.Scenes;

namespace Yaftam.Tests.Host;

/// <summary>
/// Sound from the real window: OpenAL's wave writer stands in for speakers, so the mix the player would hear
/// lands in a file the case reads back.
/// </summary>
public class SoundOutTests(ITestOutputHelper output)
{
    [Fact]
    public void The_gallery_tune_reaches_the_device()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"yaftam-sound-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            string wave = Path.Combine(folder, "mix.wav"), config = Path.Combine(folder, "alsoft.conf");
            File.WriteAllText(config, $"[general]\ndrivers=wave\n[wave]\nfile={wave}\n");
            // A null value removes the variable from the child's environment. ALSOFT_DRIVERS would
            // otherwise override the drivers line of the configuration file.
            var result = HostProcess.Run(new Dictionary<string, string?> { ["ALSOFT_CONF"] = config, ["ALSOFT_DRIVERS"] = null },
                "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "90", "--scene", SceneCatalog.Gallery.ToString());
            if (HostProcess.NoGraphics(result, output)) return;
            Assert.True(result.ExitCode == 0, result.Log);
            Assert.DoesNotContain("No sound device", result.Log);
            Assert.True(File.Exists(wave), "OpenAL wrote no mix:\n" + result.Log);
            // 0.01 of full scale is about 328 in 16-bit samples, enough to tell a tune from
            // silence.
            Assert.True(Peak(File.ReadAllBytes(wave)) > 0.01, "the mix is silent");
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>No device, as OpenAL finds it: no backend at all, or ALSA with no such card (ALSA then prints a page).</summary>
    [Theory]
    [InlineData("no-such-driver", "default")]
    [InlineData("alsa", "yaftam-no-such-card")]
    public void Without_a_device_the_game_runs_silent_after_one_line(string drivers, string alsaDevice)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"yaftam-silent-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            string config = Path.Combine(folder, "alsoft.conf");
            File.WriteAllText(config, $"[general]\ndrivers={drivers}\n[alsa]\ndevice={alsaDevice}\n");
            // The log level is removed as well, since a value set on the machine could make OpenAL
            // print the lines that must be absent below.
            var result = HostProcess.Run(new Dictionary<string, string?> { ["ALSOFT_CONF"] = config, ["ALSOFT_DRIVERS"] = null, ["ALSOFT_LOGLEVEL"] = null },
                "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "10", "--scene", SceneCatalog.Gallery.ToString());
            if (HostProcess.NoGraphics(result, output)) return;
            Assert.True(result.ExitCode == 0, result.Log);
            Assert.Single(result.Log.Split('\n'), l => l.Contains("No sound device"));
            Assert.DoesNotContain("[error]", result.Log);
            Assert.DoesNotContain("ALSA lib", result.Log);
            Assert.DoesNotContain("[ALSOFT]", result.Log);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>Loudest sample of a wave file's data, as a share of full scale (16-bit or 32-bit float samples).</summary>
    static double Peak(byte[] file)
    {
        // Offsets count from the chunk's tag: 4 bytes of tag, 4 of size, then 14 bytes of format
        // fields put the bits per sample at 22. The samples begin 8 bytes after the data tag.
        int fmt = Find(file, "fmt "), data = Find(file, "data");
        Assert.True(fmt > 0 && data > 0, "not a wave file");
        int bits = BitConverter.ToInt16(file, fmt + 22);
        // The size in the header is capped by the bytes really present, so the loop cannot read
        // past the end.
        int length = Math.Min(BitConverter.ToInt32(file, data + 4), file.Length - data - 8);
        double peak = 0;
        // Dividing before Math.Abs matters: -32768 becomes -1.0 and then 1.0, while Math.Abs on
        // that short would throw.
        for (int i = data + 8; i + bits / 8 <= data + 8 + length; i += bits / 8)
            peak = Math.Max(peak, bits == 32 ? Math.Abs(BitConverter.ToSingle(file, i)) : Math.Abs(BitConverter.ToInt16(file, i) / 32768.0));
        return peak;
    }

    /// <summary>
    /// The search starts at 12, behind the RIFF tag, the size and the WAVE tag, so a found position
    /// is always above zero; -1 means the tag is absent.
    /// </summary>
    static int Find(byte[] file, string tag)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(tag);
        for (int i = 12; i + 4 <= file.Length; i++)
            if (file.AsSpan(i, 4).SequenceEqual(bytes)) return i;
        return -1;
    }
}
