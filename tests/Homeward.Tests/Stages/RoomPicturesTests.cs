using Homeward.Progress;
using Homeward.Stages;
using Homeward.Tests.Support;

namespace Homeward.Tests.Stages;

/// <summary>The pictures of rooms 1 to 10 follow what happens in them: taken things leave, lights light.</summary>
public class RoomPicturesTests : IDisposable
{
    private readonly Fixture fx = new();

    public void Dispose()
    {
        fx.EndRun();
        fx.Dispose();
    }

    private static GameManager game => GameManager.instance;

    private static string spriteOf(Room room, int obj) => room.Stage.objects[obj].spriteRenderer.Sprite!.Name;

    // room, the steps, the object, its sprite before and after them
    public static TheoryData<int, string[], int, string, string> Changes() => new()
    {
        { 3, new[] { "tap object 19" }, 19, "cart", "cart@puller-false" },
        { 3, new[] { "tap object 6" }, 6, "curtain@open-false", "curtain@open-true" },
        { 4, new[] { "tap object 2", "advance", "select slot 0", "select slot 0", "close", "tap object 19", "advance", "tap object 19" },
            19, "shelf_with_jars", "shelf_with_jars@box-false" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_thing_taken_or_moved_changes_the_picture_and_its_dim_shape(int stage, string[] steps, int obj, string before, string after)
    {
        var room = Room.Open(fx, stage).Do("advance");
        Assert.Equal(before, spriteOf(room, obj));
        room.Do(steps);
        Assert.Equal(after, spriteOf(room, obj));
        Assert.Equal(after, room.Stage.objects[obj].GameObject.Find("silhouette")!.GetComponent<Homeward.Platform.SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void The_dark_kitchen_lifts_round_the_daughter_only_while_she_carries_the_lit_candle()
    {
        var room = Room.Open(fx, 6).Do("advance");
        var light = room.Stage.GameObject.GetComponentInChildren<CarriedLight>()!;
        room.Do("tap object 2", "advance", "tap object 4", "advance");
        Assert.False(light.litFlg, "an unlit candle and the matches light nothing");
        room.Do($"select slot {game.itemNos.IndexOf(10)}", $"select slot {game.itemNos.IndexOf(10)}", "combine 0");
        Assert.Equal(12, game.itemNos[game.selectItemIndex]);
        fx.Frames();
        Assert.True(light.litFlg);
        var girl = room.Scene.daughter.Transform.Position;
        Assert.Equal(girl.X, light.Transform.Position.X, 2);
    }
}
