/*
 * Paints flat portraits of guests from their GuestLook and registers them as sprites under the
 * names in the character banks. Register walks the banks and hands over a callback per picture, so
 * the painting itself is left to that callback. Paint then stacks the layers from back to front,
 * through Curls, Hair, Face and Hat, and turns the result into a sprite. A shape is a signed
 * distance function, negative inside, which Fill blends over what is already there, so the order
 * of calls decides what hides what. Coordinates are centred on the picture with Y growing
 * downward, which is why hats and crowns subtract from head.Y.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Data;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// The faces on the wanted poster: one head-and-shoulders picture per ordinary guest, painted from the same look as
/// the guest's model (skin, hair and its style, hat, glasses, beard and shirt), so the poster matches the person in line.
/// </summary>
public static class GuestThumbnails
{
    /// <summary>
    /// Side length in pixels, given both to the deferred sprite and to the painter, so the two
    /// agree. The shapes below do not depend on it.
    /// </summary>
    const int Size = 128;

    static readonly Vector3 s_Background = new(0.86f, 0.90f, 0.95f);
    static readonly Vector3 s_Ink = new(0.13f, 0.12f, 0.14f);
    static readonly Vector3 s_Cheek = new(0.95f, 0.55f, 0.55f);

    /// <summary>Adds the picture named by each bank's thumbnail list, drawn from the guest at the same place in its character list.</summary>
    public static void Register(World world)
    {
        var banks = CharacterResourceSetting.Instance.CharacterModelSettingList;
        for (int b = 0; b < banks.Count; b++)
        {
            var bank = banks[b];
            // The two lists are matched by position, so the shorter one sets the limit and surplus
            // entries of the longer one get no picture.
            int count = Math.Min(bank.CharacterList.Count, bank.ThumbnailList.Count);
            for (int k = 0; k < count; k++)
            {
                string name = bank.ThumbnailList[k];
                // A name already registered is kept, so a guest listed in several banks is added
                // once and the first entry wins. A model without a look is passed over and leaves
                // its name unregistered.
                if (world.Sprites.Find(name) is not null || GuestLooks.For(bank.CharacterList[k]) is not { } look) continue;
                // The callback captures name and look, which are new variables in each pass, so a
                // picture painted later still gets its own guest.
                world.Sprites.Add(IconPainter.Later(name, Size, () => Paint(name, look)));
            }
        }
    }

    /// <summary>The poster picture of a guest model, or none for a name without a look.</summary>
    public static Sprite? Paint(string spriteName, string modelName) =>
        GuestLooks.For(modelName) is { } look ? Paint(spriteName, look) : null;

    /// <summary>
    /// Works in one pass from background to hat; moving a Fill changes which part covers which.
    /// </summary>
    static Sprite Paint(string name, GuestLook look)
    {
        var painter = new IconPainter(Size);
        var skin = IconPainter.Rgb(look.Skin);
        var hair = IconPainter.Rgb(look.Hair);
        var top = IconPainter.Rgb(look.Top);
        var hat = IconPainter.Rgb(look.HatColor);
        // The head sits a little above the centre to leave room for the shoulders. Hair, face and
        // hat are placed relative to this point, so moving it moves them along, while neck, tie,
        // scarf and shoulders have fixed positions.
        var head = new Vector2(0f, -0.12f);
        const float r = 0.42f;

        Fill(painter, p => IconPainter.RoundBox(p, Vector2.Zero, new Vector2(1f), 0.12f), s_Background);
        // Long hair falls behind the shoulders, so it goes first.
        if (look.HairStyle is GuestHair.Long or GuestHair.Ponytail && look.Hat is GuestHat.None or GuestHat.Cap or GuestHat.SunHat)
            Fill(painter, p => IconPainter.RoundBox(p, head + new Vector2(0f, 0.25f), new Vector2(r + 0.08f, 0.45f), 0.2f), hair);
        // Build widens or narrows the shoulders alone; the head and neck keep their size for all
        // guests.
        Fill(painter, p => IconPainter.RoundBox(p, new Vector2(0f, 0.95f), new Vector2(0.72f * look.Build, 0.42f), 0.36f), top);
        // The neck overlaps the shoulders and runs up under the head, which is painted later and
        // hides its top. The darker skin tone sets it off from the chin.
        Fill(painter, p => IconPainter.RoundBox(p, new Vector2(0f, 0.38f), new Vector2(0.12f, 0.16f), 0.05f), skin * 0.9f);
        if (look.Tie) Fill(painter, p => IconPainter.Polygon(p, [new(-0.06f, 0.55f), new(0.06f, 0.55f), new(0.09f, 0.95f), new(-0.09f, 0.95f)]), IconPainter.Rgb(look.Accent));
        if (look.Scarf) Fill(painter, p => IconPainter.RoundBox(p, new Vector2(0f, 0.55f), new Vector2(0.3f, 0.07f), 0.06f), IconPainter.Rgb(look.Accent));
        // Curls go under the face, so just their outer parts show as a fringe around it.
        if (look.HairStyle == GuestHair.Curly) Curls(painter, head, r, hair);
        Fill(painter, p => IconPainter.Circle(p, head, r), skin);
        Hair(painter, look, head, r, hair);
        Face(painter, look, head, skin, hair);
        Hat(painter, look.Hat, head, r, hat);
        return painter.ToSprite(name);
    }

    /// <summary>
    /// Bald paints nothing and Spiky paints its own outline, so both leave before the shared crown.
    /// Bun adds its knot and goes on, and the crown then covers the knot's lower edge. Styles
    /// without a case get the plain crown.
    /// </summary>
    static void Hair(IconPainter painter, GuestLook look, Vector2 head, float r, Vector3 hair)
    {
        switch (look.HairStyle)
        {
            case GuestHair.Bald:
                return;
            case GuestHair.Spiky:
                Fill(painter, p => IconPainter.Polygon(p, [
                    new(-r, head.Y), new(-r * 0.8f, head.Y - r * 1.15f), new(-r * 0.35f, head.Y - r * 0.85f), new(0f, head.Y - r * 1.3f),
                    new(r * 0.35f, head.Y - r * 0.85f), new(r * 0.8f, head.Y - r * 1.15f), new(r, head.Y), new(0f, head.Y - r * 0.45f)]), hair);
                return;
            case GuestHair.Bun:
                Fill(painter, p => IconPainter.Circle(p, head + new Vector2(0f, -r * 1.05f), r * 0.36f), hair);
                break;
        }
        // The crown: the head's top with a fringe line across the forehead.
        Fill(painter, p => MathF.Max(IconPainter.Circle(p, head, r + 0.03f), p.Y - (head.Y - r * 0.38f)), hair);
        // Two side locks frame the face for the longer styles; they are centred at 0.92 of the
        // head's radius, so they cover its edges.
        if (look.HairStyle is GuestHair.Bob or GuestHair.Long or GuestHair.Ponytail)
        {
            Fill(painter, p => IconPainter.RoundBox(p, head + new Vector2(-r * 0.92f, 0.02f), new Vector2(0.08f, r * 0.7f), 0.07f), hair);
            Fill(painter, p => IconPainter.RoundBox(p, head + new Vector2(r * 0.92f, 0.02f), new Vector2(0.08f, r * 0.7f), 0.07f), hair);
        }
    }

    static void Curls(IconPainter painter, Vector2 head, float r, Vector3 hair)
    {
        for (int i = 0; i < 9; i++)
        {
            // With Y pointing down, angles from π to 2π lie above the centre. The nine steps run
            // from 0.9π to 2.1π, from just below one ear over the top (i = 4 gives 1.5π, straight
            // up) to just below the other.
            float a = MathF.PI * (0.9f + i * 0.15f);
            var c = head + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.95f;
            Fill(painter, p => IconPainter.Circle(p, c, r * 0.33f), hair);
        }
    }

    static void Face(IconPainter painter, GuestLook look, Vector2 head, Vector3 skin, Vector3 hair)
    {
        var eyeL = head + new Vector2(-0.15f, 0.0f);
        var eyeR = head + new Vector2(0.15f, 0.0f);
        // Sunglasses take precedence: they replace the eyes, and the Glasses flag is then not
        // looked at.
        if (look.Sunglasses)
        {
            Fill(painter, p => IconPainter.RoundBox(p, head + new Vector2(0f, -0.01f), new Vector2(0.3f, 0.07f), 0.05f), s_Ink);
        }
        else
        {
            Fill(painter, p => IconPainter.Circle(p, eyeL, 0.045f), s_Ink);
            Fill(painter, p => IconPainter.Circle(p, eyeR, 0.045f), s_Ink);
            if (look.Glasses)
            {
                // The absolute distance to a circle's edge minus 0.018 leaves a ring, here from
                // radius 0.082 to 0.118, so the eye inside stays visible.
                Fill(painter, p => MathF.Abs(IconPainter.Circle(p, eyeL, 0.1f)) - 0.018f, s_Ink);
                Fill(painter, p => MathF.Abs(IconPainter.Circle(p, eyeR, 0.1f)) - 0.018f, s_Ink);
                Fill(painter, p => IconPainter.RoundBox(p, head, new Vector2(0.05f, 0.012f), 0.01f), s_Ink);
            }
        }
        Fill(painter, p => IconPainter.Circle(p, head + new Vector2(-0.24f, 0.12f), 0.06f), Vector3.Lerp(skin, s_Cheek, 0.5f));
        Fill(painter, p => IconPainter.Circle(p, head + new Vector2(0.24f, 0.12f), 0.06f), Vector3.Lerp(skin, s_Cheek, 0.5f));
        // A mask hides the mouth, so the method ends here and paints neither beard nor smile.
        if (look.FaceMask)
        {
            Fill(painter, p => IconPainter.RoundBox(p, head + new Vector2(0f, 0.2f), new Vector2(0.3f, 0.14f), 0.1f), IconPainter.Rgb(look.Accent));
            return;
        }
        // The beard comes before the smile so that the mouth stays visible on top of it. Values
        // without a case get just the smile.
        switch (look.Beard)
        {
            case GuestBeard.Full:
            case GuestBeard.Santa:
                // The larger of two distances is the overlap of two shapes: a circle slightly
                // wider than the head, cut to the part lower than 0.1 below its centre.
                Fill(painter, p => MathF.Max(IconPainter.Circle(p, head, 0.44f), (head.Y + 0.1f) - p.Y), hair);
                break;
            case GuestBeard.Moustache:
                Fill(painter, p => IconPainter.RoundBox(p, head + new Vector2(0f, 0.14f), new Vector2(0.13f, 0.035f), 0.035f), hair);
                break;
        }
        // A smile: the lower half of a thin ring.
        Fill(painter, p => MathF.Max(MathF.Abs(IconPainter.Circle(p, head + new Vector2(0f, 0.15f), 0.09f)) - 0.018f, head.Y + 0.16f - p.Y), s_Ink);
    }

    /// <summary>
    /// Hats are painted last, over the hair. The cap and the default dome are slightly larger than
    /// the hair's crown, r + 0.04 and r + 0.05 against r + 0.03, so hair does not stick out around
    /// their curve. The maid band and headband are not drawn at all.
    /// </summary>
    static void Hat(IconPainter painter, GuestHat hat, Vector2 head, float r, Vector3 colour)
    {
        var band = colour * 0.7f;
        switch (hat)
        {
            case GuestHat.None:
            case GuestHat.MaidBand:
            case GuestHat.Headband:
                return;
            case GuestHat.Cap:
                Fill(painter, p => MathF.Max(IconPainter.Circle(p, head, r + 0.04f), p.Y - (head.Y - r * 0.4f)), colour);
                Fill(painter, p => IconPainter.RoundBox(p, head + new Vector2(r * 0.45f, -r * 0.4f), new Vector2(r * 0.7f, 0.04f), 0.04f), band);
                return;
            case GuestHat.TopHat:
                Fill(painter, p => IconPainter.RoundBox(p, head + new Vector2(0f, -r * 1.25f), new Vector2(r * 0.6f, r * 0.55f), 0.03f), colour);
                Fill(painter, p => IconPainter.RoundBox(p, head + new Vector2(0f, -r * 0.7f), new Vector2(r * 1.05f, 0.045f), 0.04f), colour);
                return;
            case GuestHat.Fedora:
            case GuestHat.SunHat:
                // The two hats differ in the brim alone: half widths of about 0.61 for the sun hat
                // and 0.48 for the fedora at a head radius of 0.42.
                float brim = hat == GuestHat.SunHat ? 1.45f : 1.15f;
                Fill(painter, p => MathF.Max(IconPainter.Circle(p, head + new Vector2(0f, -r * 0.55f), r * 0.75f), p.Y - (head.Y - r * 0.55f)), colour);
                Fill(painter, p => IconPainter.RoundBox(p, head + new Vector2(0f, -r * 0.58f), new Vector2(r * brim, 0.05f), 0.05f), colour);
                Fill(painter, p => IconPainter.RoundBox(p, head + new Vector2(0f, -r * 0.7f), new Vector2(r * 0.74f, 0.035f), 0.01f), band);
                return;
            default:
                // Beanie, hood, helmet and the other close hats: a dome over the crown with a turned-up rim.
                Fill(painter, p => MathF.Max(IconPainter.Circle(p, head, r + 0.05f), p.Y - (head.Y - r * 0.3f)), colour);
                // The rim lies across the dome's straight lower cut and hides it.
                Fill(painter, p => IconPainter.RoundBox(p, head + new Vector2(0f, -r * 0.33f), new Vector2(r + 0.04f, 0.05f), 0.04f), band);
                return;
        }
    }

    /// <summary>
    /// Evaluates the shape at each pixel, 16,384 times at size 128, and blends by the coverage, so
    /// edges come out soft and earlier layers show through them.
    /// </summary>
    static void Fill(IconPainter painter, Func<Vector2, float> shape, Vector3 colour)
    {
        for (int y = 0; y < painter.Size; y++)
            for (int x = 0; x < painter.Size; x++)
                painter.Blend(x, y, colour, painter.Coverage(shape(painter.At(x, y))));
    }
}
