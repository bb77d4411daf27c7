using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Texts;

namespace Swingshot.Ui;

/// <summary>One on/off switch of the settings screen: its picture and its caption, which sits on the side
/// the knob has left.</summary>
public class ButtonOnOff : Behaviour
{
    /// <summary>The two pictures of the button.</summary>
    public Sprite on = null!, off = null!;
    /// <summary>The caption.</summary>
    public Text myText = null!;
    /// <summary>Where the caption sits when on and when off.</summary>
    public Transform onPlace = null!, offPlace = null!;

    /// <summary>Shows the switch on: "ON" in white.</summary>
    public void SetOn() => Show(on, TextKey.On, Color.White, onPlace);

    /// <summary>Shows the switch off: "OFF" in black.</summary>
    public void SetOff() => Show(off, TextKey.Off, Color.Black, offPlace);

    private void Show(Sprite picture, TextKey caption, Color colour, Transform place)
    {
        if (GetComponent<Image>() is { } image) image.sprite = picture;
        LocalizedText.For(myText).Show(caption);
        myText.color = colour;
        myText.transform.localPosition = place.localPosition;
    }
}
