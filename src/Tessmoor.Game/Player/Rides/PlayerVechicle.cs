using System.Globalization;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Services;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Rides;

/// <summary>A trolley or hover-board standing in the world: rented by watching ads, or owned.</summary>
public sealed class PlayerVechicle : Component, InteractableObjects
{
    private const int HealthTooLowToRent = 30;
    private const float OutlineDelay = 0.5f;

    public required VehicleType vechicleType;
    public required string vehicleName;

    /// <summary>Top speed while ridden, in metres per second.</summary>
    public required float vehicleSpeed;

    /// <summary>Length of a hover-board ride, in game days.</summary>
    public float acquireTime;

    /// <summary>Ads needed to rent it.</summary>
    public int requiredRVToUnlocked;

    /// <summary>A trolley's load volume: everything loaded is its direct child.</summary>
    public WorldObject? itemsContainer;

    /// <summary>What tells a pushed trolley that it has run into something; a hover-board has none.</summary>
    public required TrolleyCollision? sensor;

    /// <summary>Shows the number of ads still needed.</summary>
    public Label? totalAdsText;

    /// <summary>The picture in the rental panel.</summary>
    public Sprite? icon;

    /// <summary>Tells the rental hover-boards apart.</summary>
    public int vehicleId;
    public bool purchasedVehicle;

    public int totalRVWatched;
    public Vector3 initialPosition;

    private int AdsMissing => requiredRVToUnlocked - totalRVWatched;

    private static PlayervehicleInteraction Rider => Controlsmanager.instance.playervehicleInteraction;

    protected override void OnCreate()
    {
        initialPosition = Owner.LocalPosition;
        updateUI();
        if (!purchasedVehicle)
            CallLater(EnableOutline, OutlineDelay);
    }

    public void OnHoverItems()
    {
        if (!purchasedVehicle)
        {
            if (PlayerDataManager.instance.playerData.playerHealth <= HealthTooLowToRent || Rider.IsRiding())
                return;
            if (AdsMissing > 0)
            {
                OfferRental();
                return;
            }
        }
        UIController.instance.Hover.OfferTap(vehicleName);
    }

    public void OnInteract()
    {
        if (Rider.IsRiding())
            return;

        if (purchasedVehicle)
        {
            Rider.EnterVechicle(this);
        }
        else if (AdsMissing > 0)
        {
            OfferRental();
        }
        else
        {
            Rider.EnterVechicleAgain(this);
            if (vechicleType == VehicleType.HoverBoard)
                MonetizationManager.instance.DisableAllHoverBoardsVehicle();
        }
    }

    /// <summary>The outline stays: it is what marks a rental from afar.</summary>
    public void TurnOffOutline() => UIController.instance.ShowVehicleRVPanel(false);

    public void OnSuccessRV()
    {
        totalRVWatched++;
        UIController.instance.ShowVehicleRVPanel(false);
        if (AdsMissing > 0)
            OfferRental();
        else
            StartRental();
        updateUI();
    }

    public void updateUI()
    {
        if (totalAdsText is not null)
            totalAdsText.Text = AdsMissing.ToString(CultureInfo.InvariantCulture);
    }

    public void EnableOutline() => Owner.SetOutline(true);

    public Vector3 GetInitialPosition() => initialPosition;

    /// <summary>The load rides along without colliding, and is saved where it is set free again.</summary>
    public void EnableContainerItemColliders(bool enable)
    {
        if (itemsContainer is null)
            return;

        foreach (WorldObject item in itemsContainer.Children)
        {
            if (enable)
                item.Get<ItemPickandPlace>()?.UpdateItemSavingPosition();
            foreach (Collider collider in item.GetAll<Collider>())
                collider.Enabled = enable;
        }
    }

    /// <summary>Switches the outline and idle motion that advertise a vehicle for rent.</summary>
    internal void Advertise(bool isOn)
    {
        Owner.SetOutline(isOn);
        if (Owner.Get<Animator>() is { } animator)
            animator.Enabled = isOn;
    }

    internal static void ReportRideObjective()
    {
        if (!GameObjectiveManager.instance.IsObjectiveCompleted("Objective_9"))
            GameObjectiveManager.instance.OnPerformTask("1_Hover");
    }

    private void OfferRental()
    {
        if (!UIController.instance.Rides.IsVehicleRVPanelShown)
        {
            UIController.instance.EnableMonetizationRVPanel(
                vehicleName,
                icon,
                vechicleType,
                acquireTime,
                OnSuccessRV,
                failure: null,
                AdsMissing
            );
        }
    }

    private void StartRental()
    {
        if (vechicleType == VehicleType.HoverBoard)
        {
            MonetizationManager.instance.DisableAllHoverBoardsVehicle();
            MonetizationManager.instance.totalHoverBoardsAdsWatched++;
            GameManager.instance.CallQuasel("hoverboardtaken");
            ReportRideObjective();
        }
        else
        {
            GameManager.instance.CallQuasel("trolleytaken");
        }
        Rider.EnterVechicle(this);
    }
}
