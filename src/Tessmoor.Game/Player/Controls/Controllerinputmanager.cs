/*
 * Runs the player's movement in three beats. Each frame hands joystick, camera rotation and keys
 * to the character; the late frame turns the camera and then the body; the fixed step plays
 * footsteps or the vehicle's sound and counts the walking lesson. Walking here means a deflected
 * joystick, not a body that really moves, so pushing against a wall counts too.
 */
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Controls;

/// <summary>Feeds the joystick to the character and the look pad to the camera, and plays the sounds of moving.</summary>
public sealed class Controllerinputmanager : Component
{
    public required Charactercontroller Character;
    public required FollowCamera CharacterCamera;
    public required Joystick joystick;

    /// <summary>Plays the footsteps.</summary>
    public required SoundSource audioSource;
    public required SoundClip footstep1;
    public required SoundClip footstep2;

    /// <summary>Seconds between two footsteps.</summary>
    public float footstepInterval = 0.2f;

    public bool isWalking;
    public bool isFootstep1 = true;

    private float footstepTimer;
    private bool vehicleSoundPlayed;
    private float secondsWalked;
    private float secondsStill;

    private static PlayervehicleInteraction Rider => Controlsmanager.instance.playervehicleInteraction;

    protected override void OnFirstFrame() => ChangeCameraRotation();

    protected override void OnFrame()
    {
        // Jumping and crouching need a running joystick and a captured mouse. The release of C
        // needs neither and holds in each frame with the key up, so a key let go while the mouse
        // is free still ends the wish to crouch.
        bool takesKeys = joystick.IsRunning && Mouse.IsCaptured;
        Character.SetInputs(
            new CharacterInputs(
                new Vector2(joystick.Horizontal, joystick.Vertical),
                CharacterCamera.Owner.Rotation,
                JumpPressed: takesKeys && Keyboard.WasPressed(Key.Space),
                CrouchPressed: takesKeys && Keyboard.WasPressed(Key.C),
                CrouchReleased: !Keyboard.IsHeld(Key.C)
            )
        );
    }

    protected override void OnLateFrame()
    {
        // The camera turns first, so that the body faces this frame's view and not the previous
        // one.
        CharacterCamera.Turn(Controlsmanager.instance.touchpad.Axis);
        Character.PostInputUpdate(CharacterCamera.Owner.Forward);
    }

    protected override void OnFixedStep()
    {
        isWalking = IsPlayerWalking();
        // Counted before the sound checks, whose early returns would otherwise stop the lesson for
        // a player with the sound off.
        CountWalking();

        bool isHeard = isWalking && SoundController.instance.isSoundOn;
        if (!isHeard)
            audioSource.Stop();
        // The vehicle's sound ends when the player stops, mutes the game or gets off. This must
        // come before the return below, which covers the first two cases.
        if (vehicleSoundPlayed && !(isHeard && Rider.IsRiding()))
        {
            vehicleSoundPlayed = false;
            Rider.audioSource.Stop();
        }
        if (!isHeard)
            return;

        footstepTimer += Time.FixedStep;
        // The reset drops the excess: with an interval of 0.2 and a fixed step of 0.08 the timer
        // reads 0.08, 0.16, 0.24, so steps sound 0.24 seconds apart.
        if (footstepTimer < footstepInterval)
            return;
        footstepTimer = 0;
        PlayStep();
    }

    /// <summary>Puts the camera on the character again, looking the character's way.</summary>
    public void ChangeCameraRotation() => CharacterCamera.Follow(Character.CameraFollowPoint);

    public void MakePlayerJump() => Character.RequestJump(true);

    /// <summary>
    /// Withdraws a jump that is still waiting; one already under way goes on.
    /// </summary>
    public void StopJump() => Character.RequestJump(false);

    public bool IsPlayerWalking() => joystick.Horizontal != 0 || joystick.Vertical != 0;

    /// <summary>Passes the walking lesson once the player has walked long enough and then stopped.</summary>
    private void CountWalking()
    {
        // Once the still time is full it is not reset again, which keeps the lesson from being
        // reported twice.
        if (secondsStill >= ControlsTutorial.StillSeconds || !ControlsTutorial.IsListening)
            return;

        if (isWalking)
        {
            // Walking adds up across pauses, but standing still starts over: 0.6 and 0.5 seconds
            // of walking make 1.1, enough for the lesson, and then 0.5 seconds of unbroken rest
            // pass it.
            secondsWalked += Time.FixedStep;
            secondsStill = 0;
            ControlsTutorial.ShowPractice("Controls_T0_Move", secondsWalked);
            return;
        }
        if (secondsWalked < ControlsTutorial.PracticeSeconds)
            return;
        secondsStill += Time.FixedStep;
        if (secondsStill >= ControlsTutorial.StillSeconds)
            ControlsTutorial.ReportMove();
    }

    private void PlayStep()
    {
        if (!Rider.IsRiding())
        {
            audioSource.PlayOnce(isFootstep1 ? footstep1 : footstep2);
            isFootstep1 = !isFootstep1;
        }
        else if (!vehicleSoundPlayed)
        {
            // Play is called once per ride or walk, not at each footstep interval, which would
            // start the sound again.
            vehicleSoundPlayed = true;
            Rider.audioSource.Play();
        }
    }
}
