/*
 * Builds small font collections on disk and checks the face that FontFile.Load takes out of them.
 * Collection writes the file, and Tables reads a loaded font back into pairs of tag and text to
 * compare with what went in. The table contents are short ASCII texts, so structure is tested and
 * not real glyph data. xUnit makes a new instance for each test case, so each has a folder of its
 * own, which Dispose deletes.
 */
using System.Buffers.Binary;
using System.Text;
using Yume.Engine.Raylib.Text;

namespace Yume.Window.Tests;

/// <summary>One face read out of a font collection, as the rasteriser takes it.</summary>
public sealed class FontFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("yume-font-").FullName;

    [Fact]
    public void The_chosen_face_of_a_collection_comes_out_as_a_font_of_its_own()
    {
        // The texts differ in length between the faces, so an offset or length taken from the
        // wrong face shows in the result.
        string path = Collection([("head", "first head"), ("glyf", "first glyphs")], [("head", "second head"), ("glyf", "second glyphs!")]);
        FontBytes face = FontFile.Load(new FontChoice(path, 1));
        Assert.Equal(".ttf", face.Type);
        Assert.Equal([("head", "second head"), ("glyf", "second glyphs!")], Tables(face.Bytes));
    }

    /// <summary>
    /// Faces count from zero, so a collection of two has 0 and 1, and 2 is the first number past
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_face_the_collection_lacks_is_refused(int face)
    {
        string path = Collection([("head", "A")], [("head", "B")]);
        var e = Assert.Throws<InvalidDataException>(() => FontFile.Load(new FontChoice(path, face)));
        Assert.Contains($"has 2 faces, not a face {face}", e.Message);
    }

    [Fact]
    public void A_table_past_the_end_of_the_file_is_refused()
    {
        string path = Collection([("head", "A")], [("head", "BB")]);
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^1]); // the last face's table loses its last byte
        var e = Assert.Throws<InvalidDataException>(() => FontFile.Load(new FontChoice(path, 1)));
        Assert.Contains("outside the file", e.Message);
    }

    /// <summary>A "ttcf" file of two faces: the collection's header, each face's directory, then every table's text.</summary>
    private string Collection(params (string Tag, string Text)[][] faces)
    {
        var file = new List<byte>();
        void U32(int v) => file.AddRange([(byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v]);
        void U16(int v) => file.AddRange([(byte)(v >> 8), (byte)v]);
        U32(0x74746366); // "ttcf"
        U32(0x00010000);
        U32(faces.Length);
        // The header takes 12 bytes plus 4 for each face. With two faces of two tables the first
        // directory is at 20, the second at 20 + 12 + 32 = 64, and the texts start at 108.
        int directory = 12 + 4 * faces.Length;
        foreach (var face in faces)
        {
            U32(directory);
            directory += 12 + 16 * face.Length;
        }
        // The loop has left directory just past the last face's directory. The offsets counted
        // from here hold only while the last loop writes the texts in this same order.
        int next = directory;
        foreach (var face in faces)
        {
            U32(0x00010000);
            U16(face.Length);
            U16(0);
            U16(0);
            U16(0);
            foreach ((string tag, string text) in face)
            {
                file.AddRange(Encoding.ASCII.GetBytes(tag));
                U32(0); // checksum
                U32(next);
                U32(text.Length);
                next += text.Length;
            }
        }
        foreach (var face in faces)
        {
            foreach ((_, string text) in face)
            {
                file.AddRange(Encoding.ASCII.GetBytes(text));
            }
        }
        string path = Path.Combine(_folder, $"collection{Directory.GetFiles(_folder).Length}.ttc");
        File.WriteAllBytes(path, file.ToArray());
        return path;
    }

    private static List<(string Tag, string Text)> Tables(byte[] font)
    {
        var tables = new List<(string, string)>();
        for (int i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)); i++)
        {
            // The records follow a 12-byte header and take 16 bytes each, with the tag at 0, the
            // offset at 8 and the length at 12; the second one starts at 28.
            int record = 12 + i * 16;
            // The offset is applied to the extracted font, so one copied unchanged from the
            // collection would point to the wrong place.
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12));
            tables.Add((Encoding.ASCII.GetString(font, record, 4), Encoding.ASCII.GetString(font, offset, length)));
        }
        return tables;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
