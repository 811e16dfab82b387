/*
 * Copies two installed system fonts into a temporary folder, whole or with one of them spoiled,
 * and bakes that folder through FontBook.BakeAll. The result carries either fonts or a problem
 * text, and each test checks that the other is null. The system folder must hold both files, or
 * the reads fail before any baking starts.
 */
using Ludo.Desktop.Text;

namespace Ludo.Desktop.Tests.Text;

/// <summary>The fonts are baked by raylib from real files on worker threads, as at start-up; no window is needed.</summary>
public sealed class FontBakingTests : IDisposable
{
    private const string SystemFolder = "/usr/share/fonts/truetype/dejavu";
    private static readonly string[] FileNames = ["DejaVuSans.ttf", "DejaVuSans-Bold.ttf"];

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case starts with its own empty
    /// folder.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-fonts-");

    public void Dispose() => _folder.Delete(recursive: true);

    private static byte[] Regular => File.ReadAllBytes(Path.Combine(SystemFolder, FileNames[0]));

    /// <summary>
    /// The first value selects a case in Damaged, where an unknown name falls through to the
    /// renamed character map; the second is a piece of the expected message.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "the file is empty" },
        { "a few bytes", "too short for a font" },
        { "text", "does not start as a TrueType or OpenType font" },
        { "cut inside the table list", "ends inside its list of" },
        { "cut in half", "runs past the end of the file" },
        { "without its character map", "the table 'cmap' is missing" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task ADamagedFontGivesNoFontsAndSaysWhichFileAndWhy(string damage, string reason)
    {
        Install(Regular, File.ReadAllBytes(Path.Combine(SystemFolder, FileNames[1])));
        // Only the bold file is overwritten, so a whole regular font beside it must not be enough
        // to give fonts.
        File.WriteAllBytes(Path.Combine(_folder.FullName, FileNames[1]), Damaged(damage));

        var baking = await FontBook.BakeAll(_folder.FullName);

        Assert.Null(baking.Fonts);
        Assert.Contains(FileNames[1], baking.Problem);
        Assert.Contains(reason, baking.Problem);
        Assert.Contains("raylib's built-in font", baking.Problem);
    }

    [Fact]
    public async Task MissingFontsGiveNoFontsAndSaySo()
    {
        var baking = await FontBook.BakeAll(_folder.FullName);

        Assert.Null(baking.Fonts);
        Assert.Contains("not installed", baking.Problem);
    }

    [Fact]
    public async Task WholeFontsAreBaked()
    {
        Install(Regular, File.ReadAllBytes(Path.Combine(SystemFolder, FileNames[1])));

        var baking = await FontBook.BakeAll(_folder.FullName);

        Assert.Null(baking.Problem);
        Assert.Equal(2, baking.Fonts!.Length);
        // Baked fonts that no FontBook takes over are discarded here by hand.
        foreach (var font in baking.Fonts) font.Discard();
    }

    private void Install(byte[] regular, byte[] bold)
    {
        File.WriteAllBytes(Path.Combine(_folder.FullName, FileNames[0]), regular);
        File.WriteAllBytes(Path.Combine(_folder.FullName, FileNames[1]), bold);
    }

    private static byte[] Damaged(string damage)
    {
        var whole = Regular;
        switch (damage)
        {
            case "empty": return [];
            case "a few bytes": return whole[..8];
            case "text": return "this is not a font, only some words"u8.ToArray();
            // The header takes 12 bytes and each table record 16, so 40 bytes hold one record and
            // 12 bytes of the second.
            case "cut inside the table list": return whole[..40];
            // The table list survives this cut, but tables it places in the second half are gone.
            case "cut in half": return whole[..(whole.Length / 2)];
            default:
                // The character map's tag renamed in the table list: every table is there, but not under that name.
                var renamed = (byte[])whole.Clone();
                // The table count is a big-endian 16-bit number at bytes 4 and 5.
                var tables = (renamed[4] << 8) | renamed[5];
                // Each record starts with its four-byte tag, so the third one's is at 12 + 32 =
                // 44. Changing one letter gives 'xmap' and leaves offsets and lengths valid.
                for (var i = 0; i < tables; i++)
                    if (renamed.AsSpan(12 + 16 * i, 4).SequenceEqual("cmap"u8)) renamed[12 + 16 * i] = (byte)'x';
                return renamed;
        }
    }
}
