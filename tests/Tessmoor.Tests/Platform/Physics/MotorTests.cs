/*
 * Checks the character motor's walking, climbing, jumping and blocking, with the test class itself
 * as the motor's client. A test sets wish or jump and calls Run; the motor then asks
 * UpdateVelocity for its speed and moves its owner, whose position the test reads through Place.
 * The constructor lets the motor settle on the floor first, so tests begin grounded.
 */
namespace Tessmoor.Tests.Platform.Physics;

public sealed class MotorTests : Yard, ICharacterClient
{
    private readonly CharacterMotor motor;
    private Vector3 wish;
    private float jump;

    public MotorTests()
    {
        motor = new WorldObject("player").Enter().Add(new CharacterMotor { Client = this });
        Run(0.1f);
    }

    private Vector3 Place => motor.Owner.Position;

    /// <summary>
    /// Steps come 50 times a second, so a frame may hold none at 144 and two or three at 24. Even
    /// so each frame must show its own share of the way, 4.5 / 60 = 0.075 at 60.
    /// </summary>
    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(144)]
    public void EveryFrameCoversTheSameGround(float frameRate)
    {
        wish = new Vector3(0, 0, 4.5f);
        Run(0.2f, frameRate: frameRate);
        var last = Place;
        Run(
            1,
            () =>
            {
                AssertNear(wish / frameRate, Place - last, 0.001f);
                last = Place;
            },
            frameRate
        );
    }

    [Fact]
    public void ItSlidesAlongAWallOfManyPiecesAndStandsStillInTheCorner()
    {
        // Eight pieces in a row put a seam at each metre, where a sliding capsule could catch.
        for (var z = 0; z < 8; z++)
            Block("wall", new(1.1f, 1.5f, z), new(0.2f, 3, 1));
        Block("end", new(0, 1.5f, 7.1f), new(4, 3, 0.2f));
        wish = new Vector3(3, 0, 3);
        Run(2);
        // The wall's face is at x 1, and a radius of 0.5 stops the motor at 0.5. Along z it keeps
        // its full 3 a second, so it is near 6 after two seconds.
        AssertNear(new(0.5f, 0, 5.95f), Place, 0.1f);

        Run(1);
        Run(1, () => AssertNear(new(0.5f, 0, 6.5f), Place, 0.001f));
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.4f, false)]
    [InlineData(0.7f, false)]
    public void KerbsAreClimbedAndHigherEdgesAreNot(float height, bool isClimbed)
    {
        // The edge begins at z 2 with its top at the given height. The highest step the motor
        // takes lies between 0.3 and 0.4.
        Block("edge", new(0, height / 2, 7), new(4, height, 10));
        wish = new Vector3(0, 0, 4.5f);
        Run(1.5f, () => Assert.True(motor.IsGrounded));
        Assert.Equal(isClimbed ? height : 0, Place.Y, 0.001f);
        Assert.Equal(isClimbed, Place.Z > 2);
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(65, false)]
    public void OnlyGentleSlopesAreWalkedUp(float degrees, bool isClimbed)
    {
        // A negative pitch raises the far end, so walking towards +z leads uphill.
        Block("ramp", new(0, 0, 3), new(4, 0.1f, 20)).EulerAngles = new Vector3(-degrees, 0, 0);
        wish = new Vector3(0, 0, 4.5f);
        Run(2);
        Assert.Equal(isClimbed, Place.Y > 1);
    }

    [Fact]
    public void ItJumpsLandsAndCrouchesUnderABeam()
    {
        jump = 6;
        var highest = 0f;
        Run(1, () => highest = MathF.Max(highest, Place.Y));
        // A start at 6 against a pull of 30 rises 6² / (2 × 30) = 0.6.
        Assert.InRange(highest, 0.55f, 0.7f);
        Assert.True(motor.IsGrounded);
        Assert.Equal(0, Place.Y, 0.001f);

        // The beam's underside is at 1.2: a capsule 1 high passes, one 2 high does not.
        Block("beam", new(0, 1.5f, 3), new(4, 0.6f, 2));
        motor.SetCapsule(0.5f, 1, 0.5f);
        wish = new Vector3(0, 0, 3);
        Run(1);
        Assert.False(motor.IsObstructed());
        motor.SetCapsule(0.5f, 2, 1);
        Assert.True(motor.IsObstructed());
    }

    [Fact]
    public void SettingThePositionMovesItAndWhatItCarriesIsNotInItsWay()
    {
        // The trolley overlaps the capsule, so it would push the motor about if it counted as an
        // obstacle.
        Block("trolley", new(0, 0.6f, 0.7f), new(1)).SetParent(motor.Owner);
        Run(0.5f);
        motor.Owner.Position = new Vector3(20, 0, 0);
        Run(0.5f, () => AssertNear(new(20, 0, 0), Place, 0.001f));
    }

    [Fact]
    public void ACrateInTheWayStopsItAndIsLeftWhereItLies()
    {
        var crate = Crate(new(0, 0.3f, 1.5f), 0.6f);
        wish = new Vector3(0, 0, 4.5f);
        Run(2);
        AssertNear(new(0, 0.3f, 1.5f), crate.Owner.Position, 0.02f);
        // The crate's near face is at 1.2, less the radius gives 0.7.
        Assert.InRange(Place.Z, 0.5f, 0.85f);
    }

    void ICharacterClient.UpdateRotation(ref Quaternion rotation, float deltaTime) { }

    void ICharacterClient.UpdateVelocity(ref Vector3 velocity, float deltaTime)
    {
        // On the ground the wish replaces the velocity, turned along the slope but at full speed.
        // In the air it has no say and gravity alone changes the velocity.
        velocity = motor.IsGrounded
            ? CharacterMotor.AlongSurface(wish, motor.GroundNormal) * wish.Length()
            : velocity - Vector3.UnitY * 30 * deltaTime;
        if (jump == 0)
            return;
        motor.LeaveGround();
        (velocity.Y, jump) = (jump, 0);
    }
}
