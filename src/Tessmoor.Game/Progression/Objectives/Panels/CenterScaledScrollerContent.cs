using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Progression.Objectives.Panels;

/// <summary>The row of objective cards: it enlarges the card at its centre, and snaps to the nearest one when let go.</summary>
public sealed class CenterScaledScrollerContent : Component
{
    private const float CentreScale = 1.1f;
    private const int VisibleCardWidths = 4;
    private const float RestingMotion = 0.1f;

    /// <summary>The viewport.</summary>
    public required Element scrollView;

    /// <summary>Seconds that a snap takes.</summary>
    public float autoAdjustTime = 0.5f;

    /// <summary>The distance from the centre within which cards are enlarged; start-up adds a card's width.</summary>
    public float scaledCardsArea;

    public bool isDragging;
    public bool isAutoAdjusting;

    private Vector2 cardSize;
    private float targetPosition;
    private float autoTransition;
    private float prevPosition;

    private Element Content => field ??= Owner.Require<Element>();

    private float X
    {
        get => Content.Position.X;
        set => Content.Position = Content.Position with { X = value };
    }

    protected override void OnLateFrame()
    {
        if (cardSize == Vector2.Zero)
            return;
        foreach (var card in Owner.Children)
            ScaleCard(card.Require<Element>());
        if (isDragging)
            return;
        if (isAutoAdjusting)
            StepSnap();
        else if (Time.Delta * MathF.Abs(X - prevPosition) < RestingMotion)
            StartSnap();
        prevPosition = X;
    }

    public void InitializeContent(float width, float height)
    {
        cardSize = new Vector2(width, height);
        prevPosition = 0;
        if (Owner.Get<RowLayout>() is not { } row)
            return;
        scaledCardsArea += row.Spacing + width;
        // Room after the last card, so that it too can reach the centre.
        var room = (int)MathF.Ceiling(scrollView.Width) - (int)width + (int)(width * CentreScale - width);
        row.Padding = row.Padding with { Right = room };
    }

    public void MoveToCurrentCard(int index)
    {
        if (index < 0 || index >= Owner.ChildCount)
            return;
        // A list that was never open has no length yet, and its scroll view would pull it back to the start.
        Content.LayOutNow();
        X = prevPosition = -cardSize.X * index;
    }

    public void OnPointerDown()
    {
        OnBeginDrag();
        prevPosition = X;
    }

    public void OnBeginDrag() => (isDragging, isAutoAdjusting) = (true, false);

    public void OnPointerUp() => isDragging = false;

    public void OnDisablePanel() => isDragging = isAutoAdjusting = false;

    private void ScaleCard(Element card)
    {
        var distance = MathF.Abs(MathF.Abs(X) - MathF.Abs(card.Position.X));
        card.Owner.Require<GameObjectiveCard>().face.SetActive(distance <= VisibleCardWidths * cardSize.X);
        card.Size = cardSize * (distance < scaledCardsArea ? Maths.Lerp(CentreScale, 1, distance / cardSize.X) : 1);
    }

    private void StartSnap()
    {
        if (Owner.ChildCount == 0)
        {
            Log.Error($"Invalid Childs at transform {Owner.Name}");
            return;
        }
        var nearest = (int)MathF.Ceiling(MathF.Abs(X / cardSize.X) - 0.5f);
        targetPosition = -cardSize.X * Math.Min(nearest, Owner.ChildCount - 1);
        autoTransition = 0;
        isAutoAdjusting = true;
    }

    /// <summary>Once there, the snap goes on holding the row until the next touch.</summary>
    private void StepSnap()
    {
        X = Maths.Lerp(X, targetPosition, autoTransition);
        autoTransition += Time.Delta / autoAdjustTime;
        if (autoTransition > 1)
            X = targetPosition;
    }
}
