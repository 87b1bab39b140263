using Golazo.Game.Content;

namespace Golazo.Game.Tests.Content;

public sealed class SharedPicturesTests
{
    [Fact]
    public void Every_later_question_with_an_earlier_ones_bytes_is_named_with_the_first()
    {
        var files = new Dictionary<string, byte[]>
        {
            ["IMAGENES/FOTO_00000"] = [1, 2, 3],
            ["IMAGENES/FOTO_00001"] = [1, 2, 4],
            ["IMAGENES/FOTO_00002"] = [1, 2, 3],
            ["IMAGENES/FOTO_00003"] = [1, 2, 3],
        };
        var problems = SharedPictures.Find(files.Keys.Select((p, i) => ($"record {i + 1}", p)), p => files[p]);
        Assert.Equal(
            [
                "record 3: its question picture 'IMAGENES/FOTO_00002' is the same picture as 'IMAGENES/FOTO_00000' (record 1)",
                "record 4: its question picture 'IMAGENES/FOTO_00003' is the same picture as 'IMAGENES/FOTO_00000' (record 1)",
            ], problems);
    }

    [Fact]
    public void Missing_pictures_are_not_compared() =>
        Assert.Empty(SharedPictures.Find([("record 1", "a"), ("record 2", "b")], _ => null));
}
