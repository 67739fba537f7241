/*
 * Follows one touch at a time from press to release and presses the interact button if it was
 * short and still. Each frame also measures how far the view was swiped, until enough swiping has
 * passed the first lesson. Pointer events only store positions; OnFrame does the timing and moves
 * currentPosition into previousPosition.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Controls;

/// <summary>Turns a short, still touch on the world into a tap, and tells the tutorial of the first look around.</summary>
public sealed class EnvInteract : Singleton<EnvInteract>
{
    private const int NoPointer = -1;
    private const float LongestTap = 0.5f;
    private const float TapSlack = 0.25f;
    private const float LeastSwipe = 0.05f;

    public bool firstSwiped;

    private int tapPointerId = NoPointer;
    private float tapTimer;
    private float swipeTimer;
    private Vector2 startPosition;
    private Vector2 previousPosition;
    private Vector2 currentPosition;

    private bool IsTracking => tapPointerId != NoPointer;

    protected override void OnFrame()
    {
        if (IsTracking)
            tapTimer += Time.Delta;
        if (!firstSwiped && ControlsTutorial.IsListening)
            CountSwipe();
        // Must follow CountSwipe, which would otherwise see no movement from a touch.
        previousPosition = currentPosition;

        // While the player types, J and T are letters and must not report a lesson.
        if (Gui.IsTyping)
            return;
        if (Keyboard.WasPressed(Key.J))
            ControlsTutorial.ReportMove();
        if (Keyboard.WasPressed(Key.T))
            ControlsTutorial.ReportSwipe();
    }

    public void OnPointerDown(int pointerId, Vector2 pixel)
    {
        if (IsTracking)
            return;

        tapPointerId = pointerId;
        // Setting all three positions keeps the jump from the last touch's place from counting as
        // a swipe.
        startPosition = previousPosition = currentPosition = pixel;
    }

    public void OnDrag(Vector2 pixel) => currentPosition = pixel;

    public void OnPointerUp(int pointerId, Vector2 pixel)
    {
        // Also drops the release of a touch that an ad has made this class forget.
        if (pointerId != tapPointerId)
            return;

        // Judged before ForgetTouch clears the timer. Only the end points count: a release 0.2
        // away after 0.4 seconds is a tap, one 0.25 away is not.
        bool isTap = tapTimer < LongestTap && Vector2.Distance(startPosition, pixel) < TapSlack;
        ForgetTouch();
        if (isTap)
            UIController.instance.OnInteractBtnPressed();
    }

    /// <summary>A touch that an ad cuts short must never become a tap.</summary>
    public void OnInGameAd() => ForgetTouch();

    private void ForgetTouch()
    {
        tapPointerId = NoPointer;
        tapTimer = 0;
    }

    private void CountSwipe()
    {
        Vector2 movement = Mouse.IsCaptured ? Mouse.Movement : currentPosition - previousPosition;
        if (movement.Length() <= LeastSwipe)
            return;

        // Only frames with enough movement add their time, and still frames take nothing away: at
        // 0.25 seconds a frame, four moving frames pass the lesson.
        swipeTimer += Time.Delta;
        ControlsTutorial.ShowPractice("Controls_T0_Swipe", swipeTimer);
        if (swipeTimer < ControlsTutorial.PracticeSeconds)
            return;

        firstSwiped = true;
        ControlsTutorial.ReportSwipe();
    }
}
