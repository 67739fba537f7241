/*
 * Checks the drawing code without looking at a picture: where a camera puts points, what a View
 * sees, which batches a DrawList gathers, which kept shadows go out of date and how many particles
 * are in the air. Most tests place models under a shared root, spawn a camera, let the view look
 * through it and then gather the list. Expected values are counts, positions or the very mesh
 * object chosen.
 */
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Graphics.Shapes;

namespace Tessmoor.Tests.Platform.Graphics;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// A large box with a small dark block on its front. The block is there to be dropped when the
    /// crate is far away.
    /// </summary>
    private static readonly Mesh Crate = Mesh.Build(b =>
    {
        b.Box(default, Vector3.One, Color.White);
        b.Block(new(0, 0, -0.5f), new(0.04f), Color.Black);
    });

    /// <summary>
    /// Fields are set up in the order written, so the sandbox exists before the root enters its
    /// world. Keep them in this order.
    /// </summary>
    private readonly Sandbox game = new();
    private readonly WorldObject root = new WorldObject("Root").Enter();

    public void Dispose() => game.Dispose();

    [Fact]
    public void RaysPixelsAndClipSpaceAgree()
    {
        var camera = game.Spawn(new Camera());
        camera.Owner.SetPose(new(1, 2, 3), Rotations.FromEuler(0, 90, 0));
        Screen.Resize(800, 600);
        // A size of zero, as a minimized window reports, must leave the last size in force; the
        // sums below still use the middle of 800 by 600.
        Screen.Resize(0, 0);
        // Turned by 90 degrees the camera looks along X, so from (1, 2, 3) this point is 10 ahead,
        // 2 up and 3 to the right.
        var upAndToTheRight = new Vector3(11, 4, 0);

        var pixel = camera.ToScreen(upAndToTheRight);
        var (origin, direction) = camera.RayThrough(new(pixel.X, pixel.Y));
        var clip = Vector4.Transform(upAndToTheRight, camera.WorldToClip);

        Assert.True(pixel is { X: > 400, Y: < 300 });
        // Dividing by direction.X stretches the ray until it has gone 10 along X, the depth of the
        // point, whatever the length of the direction.
        Assert.Equal(0, Vector3.Distance(origin + direction * (10 / direction.X), upAndToTheRight), 0.001f);
        // Clip space runs from -1 to 1 after the division by W, so half the width, 400, is both
        // scale and middle. For Y the sign turns, because pixels count downwards.
        Assert.Equal(pixel.X, 400 + 400 * clip.X / clip.W, 0.01f);
        Assert.Equal(pixel.Y, 300 - 300 * clip.Y / clip.W, 0.01f);
    }

    [Fact]
    public void ASecondCameraTakesThePictureWhileTheMainOneStaysMain()
    {
        var second = game.Spawn(new Camera());
        var main = game.Spawn(new Camera { IsMain = true });
        // Both are enabled, and the camera that isn't main is the one shown. Main is a role of its
        // own and doesn't follow the picture.
        Assert.Equal((main, second), (Camera.Main, Camera.Shown));

        second.Enabled = false;
        Assert.Same(main, Camera.Shown);
        main.Enabled = false;
        Assert.Null(Camera.Shown);
    }

    [Fact]
    public void OnlyWhatCanBeSeenIsDrawnAndCopiesShareABatch()
    {
        root.AddModel("Near", Crate, new(-1, 0, 5));
        root.AddModel("Its twin", Crate, new(1, 0, 5));
        root.AddModel("Far", Crate, new(0, 0, 50));
        root.AddModel("Behind", Crate, new(0, 0, -5));
        root.AddModel("Beyond the far clip", Crate, new(0, 0, 70));
        root.AddModel("Hidden", Crate, new(0, 0, 5)).SetActive(false);
        root.AddModel("Switched off", Crate, new(0, 0, 5)).Require<MeshRenderer>().Enabled = false;
        // Far past the clip distance of 60, but fifty times as large, so it is still drawn as part
        // of the horizon.
        root.AddModel("Skyline", Crate, new(0, 0, 400)).LocalScale = new(50);
        root.AddModel("Ghost", Crate, new(0, 0, 3)).Require<MeshRenderer>().Material = Material.Ghost(Color.Red);
        var (view, list) = (new View(), new DrawList());

        view.LookThrough(game.Spawn(new Camera { FarClip = 60 }));
        list.Gather(view);

        // Five of the nine models remain. The twins share one batch of 54 triangles, the distant
        // ones get simpler shapes with 12 and 22, and the ghost comes last although it is nearest,
        // because see-through things are drawn after solid ones.
        Assert.Equal(
            [(Pass.Solid, 2, 54), (Pass.Solid, 1, 12), (Pass.Solid, 1, 22), (Pass.SeeThrough, 1, 54)],
            list.Batches.Where(batch => batch.Look.Pass != Pass.Pictures)
                .Select(batch => (batch.Look.Pass, batch.Instances.Count, batch.Look.IndexCount / 3))
        );
    }

    /// <summary>
    /// Round things lose sides with distance; a small one loses more once it is only a few pixels across, and a big one
    /// once its bevels are too small to see.
    /// </summary>
    [Theory]
    [InlineData("a ball in the hand", 0.07f, 1, Finish.Fine)]
    [InlineData("a ball across the room", 0.07f, 6, Finish.Coarse)]
    [InlineData("a ball down the hall", 0.07f, 30, Finish.Rough)]
    [InlineData("a tank down the hall", 1.5f, 30, Finish.Coarse)]
    [InlineData("a tank across the yard", 1.5f, 58, Finish.Rough)]
    [InlineData("a reel down the hall", 0.4f, 25, Finish.Coarse)]
    public void TheMeshIsCutAsFinelyAsItsSizeOnScreenNeeds(string what, float radius, float distance, Finish finish)
    {
        var ball = Mesh.Build(b => b.Sphere(default, radius, Color.White));
        root.AddModel(what, ball, new(0, 0, distance));
        var (view, list) = (new View(), new DrawList());

        view.LookThrough(game.Spawn(new Camera { FarClip = 60 }));
        list.Gather(view);

        // Size on screen alone doesn't decide. The tank at 58 has a radius of 0.026 of its
        // distance and is Rough, while the ball at 6 has only 0.012 and is still Coarse.
        var drawn = Assert.Single(list.Batches, batch => batch.Look.Pass == Pass.Solid);
        // Asks for the same object, not an equal one: the section keeps a mesh for each finish and
        // the batch must use it.
        Assert.Same(ball.Sections[0].In(finish), drawn.Look.Geometry);
    }

    /// <summary>One mesh that lines things up down a hall is cut in pieces, and each drops the details too small at its own distance.</summary>
    [Fact]
    public void ALongRowInOneMeshLosesItsDetailsOnlyFarFromTheEye()
    {
        // Three pairs at depths 1, 12 and 30, each a ball with a speck of radius 0.005 beside it
        // as the detail to lose.
        var row = Mesh.Build(b =>
        {
            foreach (float z in (float[])[1, 12, 30])
            {
                b.Sphere(new(0, 0, z), 0.07f, Color.White);
                b.Sphere(new(0.1f, 0, z), 0.005f, Color.White);
            }
        });
        root.AddModel("Row", row, default);
        var (view, list) = (new View(), new DrawList());

        view.LookThrough(game.Spawn(new Camera { FarClip = 60 }));
        list.Gather(view);

        // Counts the indices left out at one depth: those of the whole geometry minus those the
        // batch draws. 0 means that nothing was dropped.
        int Drawn(float z)
        {
            var section = Assert.Single(row.Sections, section => section.Bounds.Contains(new(0, 0, z)));
            // A batch doesn't name its section, so it is found by its first vertex lying within
            // the section's bounds. This works only while the sections don't overlap.
            var batch = Assert.Single(
                list.Batches,
                batch =>
                    batch.Look.Pass == Pass.Solid && section.Bounds.Contains(batch.Look.Geometry.Vertices[0].Position)
            );
            return batch.Look.Geometry.Indices.Length - batch.Look.IndexCount;
        }
        Assert.Equal(0, Drawn(1));
        Assert.True(Drawn(12) > 0);
    }

    [Theory]
    [InlineData("behind the wall", -5, 1, 14, false)]
    [InlineData("behind a wall that runs past the eye", -14, 1, 16, false)]
    [InlineData("before the wall", -5, 1, 8, true)]
    [InlineData("let into the wall", -5, 1, 10.35f, true)]
    [InlineData("showing over the wall", -5, 5.8f, 14, true)]
    [InlineData("showing past the wall's end", -0.3f, 1, 14, true)]
    [InlineData("behind glass", 5, 1, 14, true)]
    public void WallsHideOnlyWhatIsWhollyBehindThem(string where, float x, float y, float z, bool isSeen)
    {
        root.AddModel(
            "Walls",
            Mesh.Build(b =>
            {
                // The first wall stands across the view, the second runs along the side from
                // before the wall to behind the eye, and the third continues the first as glass
                // with an alpha of 0.3, which must hide nothing.
                b.BoxBetween(new(-6, -2, 9.9f), new(0, 4, 10.1f), Color.White);
                b.BoxBetween(new(-6.2f, -2, -9), new(-6, 4, 10.1f), Color.White);
                b.BoxBetween(new(0, -2, 9.9f), new(9, 4, 10.1f), Color.White.WithAlpha(0.3f));
            })
        );
        var view = new View();

        view.LookThrough(game.Spawn(new Camera()));

        // With the eye at the origin, the top of the wall, 4 high at depth 9.9, hides heights up
        // to about 5.7 at depth 14. The box centred at 5.8 therefore shows, while the one centred
        // at 1 doesn't.
        Assert.True(isSeen == view.Sees(Bounds.Around(new(x, y, z), Vector3.One)), where);
    }

    [Fact]
    public void KeptShadowsGoOutOfDateOnlyWhereSomethingMovesSettlesOrGoes()
    {
        root.AddModel("Bystander", Crate, new(-20, 0, 0));
        var crate = root.AddModel("Crate", Crate);
        var shadows = Engine.Current.Scenery.Shadows;
        // The first update reports the place of every model, and the second nothing: asking also
        // brings the shadows up to date, so each call tells only what changed since the last.
        Assert.Equal([-20, 0], OutOfDate());
        Assert.Empty(OutOfDate());

        crate.Position = new(5, 0, 0);
        // Only the place it left is out of date. While it moves, the crate is listed in Moving and
        // its shadow isn't kept, so the next move reports nothing.
        Assert.Equal([0], OutOfDate());
        crate.Position = new(9, 0, 0);
        Assert.Empty(OutOfDate());
        Assert.Same(crate, Assert.Single(shadows.Moving).Owner);

        // Long enough at rest for the crate to count as settled; its shadow joins the kept ones at
        // 9.
        game.Wait(3);
        Assert.Equal([9], OutOfDate());
        Assert.Empty(shadows.Moving);

        // A hidden model reports its last place once more, so that its shadow is taken away there.
        crate.SetActive(false);
        Assert.Equal([9], OutOfDate());

        // Names each place by the X of its centre, which is why the models differ in X.
        List<float> OutOfDate()
        {
            List<Bounds> places = [];
            shadows.Update(places);
            return places.ConvertAll(place => place.Center.X);
        }
    }

    [Fact]
    public void ABurstDiesAwayAndAStoppedStreamDrains()
    {
        var style = new ParticleStyle { Count = 10, Life = 1 };
        var burst = game.Spawn(new ParticleEffect(style));
        var stream = game.Spawn(new ParticleEffect(style) { Loops = true, PlayOnShow = true });
        // Without PlayOnShow a burst waits for Play.
        Assert.Equal(0, InTheAir(burst));

        burst.Play();
        game.Wait(0.5f);
        Assert.Equal(10, InTheAir(burst));
        game.Wait(2);
        Assert.Equal((false, 0), (burst.IsPlaying, InTheAir(burst)));

        // The stream has run through the waits above, 2.5 in all and longer than a particle's life
        // of 1, so it is full when it stops.
        stream.Stop();
        game.Wait(0.2f);
        // Stopping ends only the supply. After 0.2 most particles are still in the air, and after
        // 1.2 in all the last has outlived its life of 1.
        Assert.InRange(InTheAir(stream), 4, 8);
        game.Wait(1);
        Assert.Equal((false, 0), (stream.IsPlaying, InTheAir(stream)));

        static int InTheAir(ParticleEffect effect)
        {
            List<Particle> particles = [];
            effect.Collect(particles);
            return particles.Count;
        }
    }
}
