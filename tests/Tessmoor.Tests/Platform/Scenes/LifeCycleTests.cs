/*
 * Checks when objects and components are created, shown, stepped, hidden and destroyed, how pooled
 * templates bring them back, and how transforms combine. Witness components write each life-cycle
 * call with their owner's name into one shared list, and Expect compares that list in exact order
 * and then empties it. Creating a Sandbox starts an engine and already steps it once, so the first
 * frame of a scene is over when a test goes on. Disposing it fails the test if an error was logged
 * and not taken.
 */
namespace Tessmoor.Tests.Platform.Scenes;

public sealed class LifeCycleTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void ASceneIsCreatedWholeBeforeAnyFirstFrameAndHiddenObjectsWaitUntilShown()
    {
        // Made outside Build so that the test can show it later.
        var hidden = new WorldObject("c");
        using var sandbox = new Sandbox(setup => setup with { Scenes = [Build] });
        // Creation finishes for the whole scene before anything is shown, and first frames before
        // ordinary ones. Nothing is heard of c, not even its creation, while it is hidden.
        Expect("a create", "b create", "a show", "b show", "a first", "b first", "a frame", "b frame");

        hidden.SetActive(true);
        // Showing it creates it at once, without a step. Its first frame waits for the next step
        // and then comes before all ordinary frame calls.
        Expect("c create", "c show");
        sandbox.Step();
        Expect("c first", "a frame", "b frame", "c frame");

        void Build(Scene scene)
        {
            scene.Add("a").Add(new Witness(calls));
            scene.Add("b").Add(new Witness(calls));
            hidden.SetActive(false);
            scene.Add(hidden).Add(new Witness(calls));
        }
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndTakesChildrenAndDelayedCallsAlong()
    {
        using var sandbox = new Sandbox();
        var parent = new WorldObject("parent").Enter();
        var witness = parent.AddChild("child").Add(new Witness(calls));
        witness.CallLater(() => calls.Add("late call"), 0.1f);
        sandbox.Step();
        calls.Clear();

        parent.Destroy();
        // A second call must not bring a second round of hide and destroy.
        parent.Destroy();
        Assert.True(witness.Exists());
        sandbox.Wait(0.2f);

        // Ten frames pass, yet there is one frame call: the frame of the destruction still runs in
        // full, and the end of it takes the child. The call due after 0.1 seconds never comes.
        Expect("child frame", "child hide", "child destroy");
        Assert.True(parent.IsNone() && witness.IsNone() && witness.Owner.IsNone());
    }

    [Fact]
    public void AnObjectHiddenAndShownAgainWithinAFrameStepsOnce()
    {
        using var sandbox = new Sandbox();
        var banner = new WorldObject("banner").Enter();
        banner.Add(new Witness(calls));
        sandbox.Step();
        calls.Clear();

        // Both switches are reported at once, but the component must not be stepped twice or lose
        // its turn, nor get another first frame.
        banner.SetActive(false);
        banner.SetActive(true);
        sandbox.Step();
        Expect("banner hide", "banner show", "banner frame");
    }

    [Fact]
    public void ASurvivingManagerKeepsItsPlaceAndTheReloadedCopyGetsNoCalls()
    {
        using (var sandbox = new Sandbox(setup => setup with { Scenes = [Build] }))
        {
            var first = Manager.instance;
            calls.Clear();
            // Loading the scene again runs Build a second time and so makes a second manager with
            // a panel of its own.
            World.LoadScene(0);
            sandbox.Step();

            Assert.Same(first, Manager.instance);
            // Hidden objects are searched too, so a copy that was merely switched off would be
            // found.
            Assert.Single(World.FindAll<Manager>(includeHidden: true));
            // One call means that the old panel went on and the new one was never even created.
            Expect("panel frame");
        }
        // The engine is gone after the block above, and the singleton must not outlive it.
        Assert.False(Manager.IsPresent);

        void Build(Scene scene) => scene.Add("manager").Add<Manager>().Owner.AddChild("panel").Add(new Witness(calls));
    }

    [Fact]
    public void QuittingPausesFirstSoThatTheGameSaves()
    {
        using var sandbox = new Sandbox();
        new WorldObject("a").Enter().Add(new Witness(calls));
        calls.Clear();
        // No step follows: the calls all happen within Quit, with the pause first so that saving
        // finds everything still alive.
        Engine.Current.Quit();
        Expect("a pause", "a quit", "a hide", "a destroy");
    }

    [Fact]
    public void ANewParentLeavesPositionRotationAndScaleAlone()
    {
        var shelf = new WorldObject("shelf")
        {
            Position = new(3, 1, -2),
            EulerAngles = new(10, 70, 25),
            LocalScale = new(2),
        };
        var box = new WorldObject("box")
        {
            Position = new(1, 2, 3),
            EulerAngles = new(30, 200, 50),
            LocalScale = new(0.5f),
        };

        // The box keeps its place in the world, so its local values must change: under a shelf of
        // scale 2 a world scale of 0.5 becomes 0.25.
        box.SetParent(shelf);

        Near(new(1, 2, 3), box.Position);
        Near(new(30, 200, 50), box.EulerAngles);
        Near(new(0.5f), box.WorldScale);
        // From now on the box follows its parent, one up for one up.
        shelf.Position += Vector3.UnitY;
        Near(new(1, 3, 3), box.Position);
    }

    /// <summary>
    /// Forward is +z, right is +x, and a positive pitch looks down. In the third line roll takes x
    /// to y, pitch takes y to z and yaw takes z back to x; with yaw first it would end at -x.
    /// Looking up by 45 degrees reads as 315, since angles are given from 0 to 360.
    /// </summary>
    [Fact]
    public void PositiveYawTurnsRightAndRollAppliesBeforePitchAndYaw()
    {
        Near(Vector3.UnitX, Rotations.Yaw(90).Rotate(Vector3.UnitZ));
        Near(-Vector3.UnitY, Rotations.FromEuler(90, 0, 0).Rotate(Vector3.UnitZ));
        Near(Vector3.UnitX, Rotations.FromEuler(90, 90, 90).Rotate(Vector3.UnitX));
        Near(new(315, 90, 0), Rotations.Look(new(1, 1, 0)).ToEuler());
    }

    /// <summary>
    /// Angles are compared as plain numbers, so 359.9 and 0 count as far apart.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, found {actual}");

    /// <summary>
    /// A pooled object is the same instance in each of its lives, so a plain reference cannot tell
    /// them apart. A Kept remembers the life it was made in and reads as gone once that has ended.
    /// The first life changes whatever it can, and the second must show none of it.
    /// </summary>
    [Fact]
    public void APooledTemplateHandsOutWhatWasDestroyedAgainAsNewAndOldReferencesToItReadAsGone()
    {
        using var sandbox = new Sandbox();
        var resets = 0;
        var template = Template.Pooled(
            "pooled",
            () =>
            {
                var built = new WorldObject("pooled") { Tag = "Unit", LocalScale = new Vector3(2) };
                built.Add(new Witness(calls)).Enabled = false;
                return built;
            },
            _ => resets++
        );
        var first = template.Spawn();
        var witness = first.Require<Witness>();
        var (kept, keptWitness) = (new Kept<WorldObject>(first), new Kept<Witness>(witness));
        witness.Enabled = true;
        // A component that the template did not build, to be dropped when the object comes back.
        first.Add(new Witness(calls));
        (first.Name, first.Tag, first.LocalScale) = ("renamed", "Other", Vector3.One);
        witness.CallLater(() => calls.Add("late call"), 0.1f);
        sandbox.Step();
        first.Destroy();
        sandbox.Step();
        calls.Clear();

        var second = template.Spawn(new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Same(first, second);
        // One reset for two spawns: the callback does not run for each of them.
        Assert.Equal(1, resets);
        // The same instance is alive again, as the next line shows, but these were taken in its
        // former life.
        Assert.True(kept.IsNone() && keptWitness.IsNone() && keptWitness.Target is null);
        Assert.True(new Kept<WorldObject>(second).Exists() && second.Exists() && witness.Exists());
        Assert.Equal(
            ("pooled", "Unit", new Vector3(2), new Vector3(1, 2, 3)),
            (second.Name, second.Tag, second.LocalScale, second.Position)
        );
        // The component added in its former life is gone, and the one it was built with starts as it was built.
        Assert.Equal([witness], second.Components);
        Assert.False(witness.Enabled);
        witness.Enabled = true;
        sandbox.Wait(0.3f);
        // The component goes through its whole life again, from creation on. Frame calls repeat,
        // hence Distinct, and the names show that the renaming is undone.
        Assert.Equal(["pooled create", "pooled show", "pooled first", "pooled frame"], calls.Distinct());
        Assert.DoesNotContain("late call", calls);

        // What lost a component it was built with is left to be collected.
        witness.Destroy();
        second.Destroy();
        sandbox.Step();
        Assert.NotSame(second, template.Spawn());
    }

    [Fact]
    public void WhatIsDestroyedWithItsTreeComesBackLoosedFromItAndALonerOnlyWhenItsTemplateSaysSo()
    {
        using var sandbox = new Sandbox();
        // With takesBackLoners off, an object destroyed by itself is not kept, while one that goes
        // down with a larger tree is.
        var template = Template.Pooled("kept", () => new WorldObject("kept"), _ => { }, takesBackLoners: false);
        var carton = new WorldObject("carton").Enter();
        var units = carton.AddChild("units");
        var inside = units.AddChild(template.Build());
        var alone = template.Spawn();
        var kept = new Kept<WorldObject>(inside);
        carton.Destroy();
        alone.Destroy();
        sandbox.Step();

        var again = template.Spawn();
        // Had the lone object been taken back as well, either of the two could turn up here or in
        // the last line.
        Assert.Same(inside, again);
        Assert.True(kept.IsNone() && again.Exists() && again.Parent is null && again.IsShown);
        // The object left its old parent on the way back, otherwise the dead carton's tree would
        // still hold it.
        Assert.Empty(units.Children);
        Assert.NotSame(alone, template.Spawn());
    }

    [Fact]
    public void APooledTreeComesBackAsItWasBuiltAndOnlyWhileItIsWhole()
    {
        using var sandbox = new Sandbox();
        var template = Template.Pooled(
            "tag",
            () =>
            {
                var built = new WorldObject("tag");
                var part = built.AddChild("face", new Vector3(0, 1, 0));
                part.Add(new Witness(calls)).Enabled = false;
                part.AddChild("text").SetActive(false);
                return built;
            },
            _ => { }
        );
        var first = template.Spawn();
        var (face, text) = (first.Child(0), first.Child(0).Child(0));
        // A part of the tree has lives of its own to tell apart, just like the root.
        var keptText = new Kept<WorldObject>(text);
        (face.Name, face.LocalPosition) = ("moved", Vector3.Zero);
        text.SetActive(true);
        face.Require<Witness>().Enabled = true;
        face.Add(new Witness(calls));
        face.Require<Witness>().CallLater(() => calls.Add("late call"), 0.1f);
        first.Destroy();
        sandbox.Step();

        var second = template.Spawn();
        Assert.Same(first, second);
        // The parts are the same instances in the same places, though the reference kept to one of
        // them has expired.
        Assert.True(keptText.IsNone() && text.Exists() && text.Parent == face && face.Parent == second);
        Assert.Equal(("face", new Vector3(0, 1, 0), false), (face.Name, face.LocalPosition, text.IsActive));
        // The added witness is gone and the built one is disabled again.
        Assert.False(Assert.Single(face.Components).Enabled);
        sandbox.Wait(0.3f);
        Assert.DoesNotContain("late call", calls);

        // A tree that lost a part, or gained one, is left to the collector, and a part never comes back alone.
        text.Destroy();
        second.Destroy();
        sandbox.Step();
        var third = template.Spawn();
        Assert.NotSame(second, third);
        Assert.NotSame(text, third.Child(0).Child(0));
        // The count of parts matters both ways: one child more also bars the tree from being used
        // again.
        third.Child(0).AddChild("extra");
        third.Destroy();
        sandbox.Step();
        Assert.NotSame(third, template.Spawn());
    }

    private void Expect(params string[] expected)
    {
        Assert.Equal(expected, calls);
        calls.Clear();
    }

    private sealed class Manager : Singleton<Manager>
    {
        /// <summary>
        /// Runs in the copy as well when the scene is loaded again.
        /// </summary>
        protected override void OnCreate() => Owner.KeepAcrossScenes();
    }

    [Fact]
    public void AComponentThatFailsIsLoggedByNameAndTheOthersGoOnEveryFrame()
    {
        using var sandbox = new Sandbox(setup =>
            setup with
            {
                Scenes =
                [
                    scene =>
                    {
                        // The broken object comes before the other, so its exception would stop
                        // the witness if it were not caught for each component.
                        scene.Add("broken").Add(new Broken());
                        scene.Add("a").Add(new Witness(calls));
                    },
                ],
            }
        );
        calls.Clear();
        sandbox.Step(2);
        Expect("a frame", "a frame");
        // One for each frame, the first one included.
        Assert.Equal(
            3,
            sandbox
                .TakeErrors()
                .Count(error =>
                    error.StartsWith("Broken on 'broken' failed in its Frame call", StringComparison.Ordinal)
                )
        );
    }

    private sealed class Broken : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("out of order");
    }

    private sealed class Witness(List<string> calls) : Component
    {
        protected override void OnCreate() => Note("create");

        protected override void OnShow() => Note("show");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnFrame() => Note("frame");

        protected override void OnHide() => Note("hide");

        protected override void OnDestroy() => Note("destroy");

        /// <summary>
        /// Notes a pause whatever the value of paused, so a resume would look the same in the list.
        /// </summary>
        protected override void OnApplicationPause(bool paused) => Note("pause");

        protected override void OnApplicationQuit() => Note("quit");

        /// <summary>
        /// The name is read at the time of the call, so a renamed owner appears under its new name.
        /// </summary>
        private void Note(string call) => calls.Add($"{Owner.Name} {call}");
    }
}
