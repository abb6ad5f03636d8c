/*
 * Runs a swinging and a circling light in the hub scene and samples them forty times, a quarter of
 * a second apart, to check their paths and their flicker over ten seconds.
 */
namespace ZestyRoamer.Tests;

public class MotionTests
{
    [Fact]
    public void A_searchlight_sweeps_from_side_to_side_and_a_lantern_circles_its_place_while_both_flicker()
    {
        using var game = TestGame.AtHub();
        var searchlight = new MovePingPong { range = 10, duration = 5 };
        var lantern = new MoveCircle { radius = 4, speed = 1 };
        Scenes.Current!.With(new Node().Having(searchlight), new Node().At(100, 50).Having(lantern));
        // The components need a frame to run before their first alpha means anything.
        game.Frames();
        Assert.InRange(searchlight.Node.Alpha, 0.3f, 0.6f);
        Assert.InRange(lantern.Node.Alpha, 0.3f, 0.8f);

        List<float> angles = [],
            alphas = [],
            distances = [];
        HashSet<int> quarters = [];
        for (int second = 0; second < 40; second++)
        {
            game.Wait(0.25f);
            angles.Add(searchlight.Node.Rotation);
            alphas.Add(searchlight.Node.Alpha);
            alphas.Add(lantern.Node.Alpha);
            var offset = lantern.Node.Position - new Vector2(100, 50);
            distances.Add(offset.Length());
            quarters.Add((int)MathF.Floor(Angles.Of(offset) / 90));
        }
        // The swing must come near both ends of its range, and the samples stop close to +10.
        Assert.InRange(angles.Min(), -10.01f, -9);
        Assert.InRange(angles[^1], 9, 10.01f);
        Assert.All(alphas, alpha => Assert.InRange(alpha, 0, 1));
        Assert.True(alphas.Max() - alphas.Min() > 0.3f);
        // The circle may lie anywhere from half to one and a half times the radius of 4, but the
        // next check wants that distance to stay the same all the way round.
        Assert.All(distances, distance => Assert.InRange(distance, 2 - 0.01f, 6 + 0.01f));
        Assert.True(distances.Max() - distances.Min() < 0.01f);
        // Four different quarters show a full circle and not an arc.
        Assert.Equal(4, quarters.Count);
    }
}
