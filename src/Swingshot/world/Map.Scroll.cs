using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Swingshot.Engine;

namespace Swingshot.World;

// Scrolling the map: the limit below world 1, the window sliding by one world as the player pulls older worlds
// into view or goes back towards the world reached, and the keyboard's Up and Down.
public sealed partial class Map
{
    /// <summary>Speed the map is flung at by one press of Up or Down, in the map's units per second.</summary>
    public float keyFlingSpeed = 2600f;

    protected override void Update()
    {
        KeyScroll();
        ScrollStep();
    }

    /// <summary>Speed the map follows the focus ring from point to point, in the map's units per second.</summary>
    public float focusFollowSpeed = 2400f;

    private void KeyScroll()
    {
        if (!myScrollRect) return;
        MenuFocus.ClaimVertical(myScrollRect); // Up and Down scroll the map; they move the ring only once it is on a point
        // With the keyboard's focus ring on a point, the arrows walk the ring along the path and the map keeps
        // that point in the middle of its window; otherwise Up shows later worlds (the map moves down), Down older.
        if (MenuFocus.focused is { } button && button && button.GetComponent<PointLvl>() is { } point && point.zone)
        {
            FollowFocus(point);
            return;
        }
        bool up = Input.GetKeyDown(Keys.Up), down = !up && Input.GetKeyDown(Keys.Down);
        // Something drawn over the map (the quit question, the settings, the rating prompt) owns the arrows.
        if ((!up && !down) || CoverCheck.IsCovered(myScrollRect)) return;
        myScrollRect.velocity = new Vector2(0f, up ? -keyFlingSpeed : keyFlingSpeed);
    }

    private void FollowFocus(PointLvl point)
    {
        float inMap = ((RectTransform)point.zone!.transform).anchoredPosition.Y
            + point.zone.lvlPointsPositions[point.lvlID - 1].anchoredPosition.Y;
        float wanted = Math.Min(viewHeight * 0.5f - inMap, bottomY);
        float y = myRect.anchoredPosition.Y;
        if (y == wanted) return;
        myScrollRect.StopMovement();
        SetMapY(Mathf.MoveTowards(y, wanted, focusFollowSpeed * Time.unscaledDeltaTime));
    }

    /// <summary>One frame of the scroll rules: the limit, then (while nothing is held) the window's slide.</summary>
    public void ScrollStep()
    {
        float y = myRect.anchoredPosition.Y;
        if (y > bottomY)
        {
            SetMapY(bottomY);
            if (myScrollRect) myScrollRect.StopMovement();
            y = bottomY;
        }
        if (Input.pointerHeld || (myScrollRect && myScrollRect.dragging)) return;
        // The slot whose bottom sits at the view's resting line: 4 when the top slot is opened.
        float shown = (SlotMargin - y) / ySlot;
        if (shown < 2f)
        {
            if (currentIndex < 3) return;
            SlideWindow(-1);
        }
        else if (shown > zonesNumber - 1 && currentIndex < currentWorld) SlideWindow(+1);
    }

    // The window moves one world (-1 older, +1 newer) and the map one slot the other way, so what is on screen
    // stays where it is.
    private void SlideWindow(int worlds)
    {
        SetMapY(myRect.anchoredPosition.Y + worlds * ySlot);
        currentIndex += worlds;
        SetBottomY();
        ClearMap();
        BuildMap();
        float dy = -worlds * ySlot;
        CloudsChangePos(0f, dy);
        WavesChangePos(0f, dy);
    }
}
