using Golazo.Engine.Audio;
using Golazo.Engine.Interface;
using Golazo.Engine.Scene;

namespace Golazo.Game.Tests.Play;

public sealed class HudTests
{
    [Fact]
    public void Gold_counts_up_one_unit_a_frame_with_its_sound_and_down_silently()
    {
        using var f = new PlayFixture();
        f.Host.Platform.Preferences.SetInt("gold", 100);
        var counter = f.Host.World.CreateObject("Gold");
        var label = counter.Add<Label>();
        var sound = counter.Add<AudioSource>(a => a.Clip = new AudioClip("tick", new float[4], 400));
        var gold = counter.Add<GoldManager>(g => g.source = sound);
        f.Gm.gold = 100;
        f.Host.Frame();
        Assert.Equal("100", label.Text);

        f.Gm.gold = 125;
        var shown = new List<string>();
        for (var i = 0; i < 25; i++)
        {
            f.Host.Frame();
            shown.Add(label.Text);
        }
        Assert.Equal(Enumerable.Range(101, 25).Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)), shown);
        // the 0.01 s tick ends between frames and is started again while the count rises
        Assert.True(sound.PlayCount >= 20, $"played {sound.PlayCount} times");

        f.Gm.gold = 200;
        f.Host.Frames(75);
        var plays = sound.PlayCount;
        f.Gm.gold = 50;
        f.Host.Frames(149);
        Assert.Equal("51", label.Text);
        f.Host.Frames(5);
        Assert.Equal("50", label.Text);
        Assert.Equal(plays, sound.PlayCount);
    }

    [Fact]
    public void Gold_makes_no_sound_with_effects_off()
    {
        using var f = new PlayFixture(configure: gm => gm.isSound = false);
        var counter = f.Host.World.CreateObject("Gold");
        counter.Add<Label>();
        var sound = counter.Add<AudioSource>(a => a.Clip = new AudioClip("tick", new float[4], 400));
        counter.Add<GoldManager>(g => g.source = sound);
        f.Gm.gold = 30;
        f.Host.Frames(40);
        Assert.Equal(0, sound.PlayCount);
    }

    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    [InlineData(-1, false, false, false)]
    public void Hearts_show_full_and_empty_slots_up_to_three_lives(int health, bool h1, bool h2, bool h3)
    {
        using var f = new PlayFixture(configure: gm => gm.health = health);
        var (_, slots, many, few, _) = Hearts(f);
        f.Host.Frame();
        Assert.True(few.ActiveSelf);
        Assert.False(many.ActiveSelf);
        bool[] full = [h1, h2, h3];
        for (var k = 0; k < 3; k++)
        {
            Assert.Equal(full[k], slots[k][0].ActiveSelf);
            Assert.Equal(!full[k], slots[k][1].ActiveSelf);
        }
    }

    [Fact]
    public void Above_three_lives_the_slots_give_way_to_the_count()
    {
        using var f = new PlayFixture(configure: gm => gm.health = 4);
        var (_, _, many, few, count) = Hearts(f);
        f.Host.Frame();
        Assert.False(few.ActiveSelf);
        Assert.True(many.ActiveSelf);
        Assert.Equal("x 4", count.Text);
    }

    private static (HearthController, SceneObject[][], SceneObject, SceneObject, Label) Hearts(PlayFixture f)
    {
        var w = f.Host.World;
        var root = w.CreateObject("Lives");
        var few = w.CreateObject("Slots", root);
        var many = w.CreateObject("Many", root);
        var count = w.CreateObject("Count", many).Add<Label>();
        var slots = new SceneObject[3][];
        for (var k = 0; k < 3; k++)
        {
            slots[k] = [w.CreateObject("Full" + k, few), w.CreateObject("Empty" + k, few)];
        }
        var hearts = root.Add<HearthController>(h =>
        {
            h.corazon1 = slots[0];
            h.corazon2 = slots[1];
            h.corazon3 = slots[2];
            h.masdetres = many;
            h.menosdetres = few;
            h.cantidadCorazones = count;
        });
        return (hearts, slots, many, few, count);
    }

    [Fact]
    public void Shop_counter_follows_its_stock_one_unit_a_frame()
    {
        using var f = new PlayFixture(configure: gm => gm.bombs = 2);
        var info = f.Host.World.CreateObject("BombCount");
        var label = f.Host.World.CreateObject("Text", info).Add<Label>();
        info.Add<ShoopInfo>(s => s.bomb = true);
        f.Host.Frame();
        Assert.Equal("+2", label.Text);
        f.Gm.bombs = 1;
        f.Host.Frame();
        Assert.Equal("+1", label.Text);
        f.Gm.bombs = 4;
        f.Host.Frame();
        Assert.Equal("+2", label.Text);
        f.Host.Frames(2);
        Assert.Equal("+4", label.Text);
    }

    [Theory]
    [InlineData(true, 1, 0, 2)]
    [InlineData(true, 0, 80, 0)]
    [InlineData(true, 0, 79, 1)]
    [InlineData(false, 0, 150, 0)]
    [InlineData(false, 0, 149, 1)]
    [InlineData(false, 3, 0, 2)]
    public void A_power_up_shows_the_face_of_what_a_press_will_do(bool bomb, int stock, int gold, int face)
    {
        using var f = new PlayFixture(configure: gm =>
        {
            gm.gold = gold;
            gm.bombs = bomb ? stock : 0;
            gm.lupa = bomb ? 0 : stock;
        });
        var w = f.Host.World;
        var button = w.CreateObject("PowerUp");
        var faces = new[] { w.CreateObject("Gold", button), w.CreateObject("Video", button), w.CreateObject("Stock", button) };
        var price = w.CreateObject("Price", button).Add<Label>();
        var count = w.CreateObject("Count", button).Add<Label>();
        button.Add<ManagerPowerUp>(m =>
        {
            m.comprarUno = bomb;
            m.botones = faces;
            m.precio = price;
            m.cantidad = count;
        });
        f.Host.Frame();
        Assert.Equal(bomb ? "80" : "150", price.Text);
        Assert.Equal(stock.ToString(System.Globalization.CultureInfo.InvariantCulture), count.Text);
        for (var k = 0; k < 3; k++)
        {
            Assert.Equal(k == face, faces[k].ActiveSelf);
        }
    }
}
