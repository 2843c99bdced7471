/*
 * Turns a scene's lines into a list of parts and draws them in that order, moved by the time it is
 * given. Named is the way in: it goes through the content folder's Shared, keyed by the scene's
 * name, and the parsed file is shared in the same way among the scenes. Read fills the list in the
 * constructor, calling itself for scenes within scenes. Draw never changes a part, so a picture
 * depends only on the seconds passed in.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.Game.Ui;

/// <summary>
/// A picture composed of icons and plain shapes, from back to front. In content/illustrations.json each of its parts is a line:
/// <c>"sky colour"</c>, <c>"@part"</c> for another scene, or <c>"shape x y size colour [degrees] [motion]"</c>. The shape is an
/// icon's name, <c>disc</c>, <c>bar</c> or <c>burst</c>; x and y are its middle; a size may be <c>WxH</c>; a colour is a name
/// from the file's palette, with <c>/50</c> for half opacity.
/// </summary>
sealed class IllustrationScene
{
    public static readonly Vector2 Size = new(752, 300);

    const float BarRadius = 6;
    const int BurstRays = 20;

    readonly List<Part> _parts = [];

    IllustrationScene(IllustrationFile file, string name) => Read(file, name);

    enum Motion
    {
        Still,
        Float,
        Drift,
        Twinkle,
        Sway,
        Spin,
    }

    public static IllustrationScene Named(ContentFolder content, string name) => content.Shared(
        folder => new IllustrationScene(
            folder.Shared(static source => source.ReadJson("illustrations.json", IllustrationJson.Default.IllustrationFile)), name),
        name);

    public void Draw(SKCanvas canvas, double seconds)
    {
        foreach (var part in _parts)
        {
            // The place sets the phase, so that no two parts move in step.
            var phase = seconds + part.Center.X * 0.37 + part.Center.Y * 0.11;
            // These are copies; the motions below alter them and leave the part as it was read.
            var (center, size, degrees) = (part.Center, part.Size, part.Degrees);
            switch (part.Motion)
            {
                case Motion.Float: center.Y += 4 * (float)Math.Sin(phase * 1.6); break;
                case Motion.Drift: center.X += 9 * (float)Math.Sin(phase * 0.6); break;
                // The size swings between 0.84 and 1.16 of its own.
                case Motion.Twinkle: size *= 1 + 0.16f * (float)Math.Sin(phase * 3); break;
                case Motion.Sway: degrees += 5 * (float)Math.Sin(phase * 1.8); break;
                // Uses the plain seconds, so spinning parts turn at one rate, 14 degrees a second.
                // The remainder is taken before the cast to keep a float's precision: 30 seconds
                // give 420, thus 60 degrees.
                case Motion.Spin: degrees += (float)(seconds * 14 % 360); break;
            }

            // DrawShape turns or stretches the canvas for some shapes, so each part needs its own
            // save and restore. Moving before rotating makes a part turn about its own middle.
            canvas.Save();
            canvas.Translate(center.X, center.Y);
            canvas.RotateDegrees(degrees);
            DrawShape(canvas, part, size);
            canvas.Restore();
        }
    }

    static void DrawShape(SKCanvas canvas, Part part, Vector2 size)
    {
        var box = SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y);
        switch (part.Shape)
        {
            case "disc":
                canvas.DrawOval(box, Paints.Fill(part.Color));
                break;
            case "bar":
                canvas.FillRounded(box, BarRadius, part.Color);
                break;
            case "burst":
                for (var ray = 0; ray < BurstRays; ray++)
                {
                    // Odd rays are shorter, and the canvas turns 18 degrees after each. At width
                    // 100 an even ray reaches 50: its line runs from 18 to 39 and its dot sits at
                    // 47.5. The height is not used.
                    var reach = size.X / 2 * (ray % 2 == 0 ? 1 : 0.76f);
                    canvas.DrawLine(reach * 0.36f, 0, reach * 0.78f, 0, Paints.Stroke(part.Color, size.X / 40));
                    canvas.FillCircle(new Vector2(reach * 0.95f, 0), size.X / 46, part.Color);
                    canvas.RotateDegrees(360f / BurstRays);
                }

                break;
            // Any other word is taken as an icon's name. A size of 60x40 draws it 40 high and
            // stretched 1.5 times across.
            default:
                // A negative width mirrors the icon.
                canvas.Scale(size.X / size.Y, 1);
                canvas.DrawIcon(part.Shape, Vector2.Zero, size.Y, part.Color);
                break;
        }
    }

    /// <summary>
    /// Content is written with a decimal point, whatever the player's language.
    /// </summary>
    static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    void Read(IllustrationFile file, string name)
    {
        // A missing scene throws, whether it was asked for directly or through an "@" line.
        foreach (var line in file.Scenes.GetValueOrDefault(name) ?? throw new ContentException($"No illustration is named \"{name}\"."))
        {
            switch (line.Split(' '))
            {
                // The other scene's parts go in at this point, over the lines before and under
                // those after.
                case [['@', .. var other]]:
                    Read(file, other);
                    break;
                case ["sky", var color]:
                    // Twice the scene's size about its middle, so the bar's rounded corners fall
                    // outside the picture.
                    _parts.Add(new Part("bar", Size / 2, Size * 2, ColorOf(color), 0, Motion.Still));
                    break;
                case [var shape, var x, var y, var size, var color, .. var rest]:
                    // A single number serves as both sides, as the first and last entries are then
                    // the same.
                    var sides = Array.ConvertAll(size.Split('x'), Number);
                    // The first character tells an angle from a motion, so either may be left out
                    // and they may come in either order.
                    var degrees = rest.FirstOrDefault(word => !char.IsLetter(word[0])) ?? "0";
                    var motion = rest.FirstOrDefault(word => char.IsLetter(word[0])) ?? nameof(Motion.Still);
                    _parts.Add(new Part(
                        shape, new Vector2(Number(x), Number(y)), new Vector2(sides[0], sides[^1]), ColorOf(color), Number(degrees),
                        Enum.Parse<Motion>(motion, ignoreCase: true)));
                    break;
                default:
                    throw new ContentException($"The illustration \"{name}\" has a malformed part: {line}");
            }
        }

        // For "name/50" it looks up the name and fades the result to 0.5. A name missing from the
        // palette throws.
        SKColor ColorOf(string word) => word.Split('/') is [var color, var percent]
            ? ColorOf(color).Faded(Number(percent) / 100)
            : SKColor.Parse(file.Palette[word]);
    }

    sealed record Part(string Shape, Vector2 Center, Vector2 Size, SKColor Color, float Degrees, Motion Motion);
}

sealed record IllustrationFile(Dictionary<string, string> Palette, Dictionary<string, string[]> Scenes);

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(IllustrationFile))]
sealed partial class IllustrationJson : JsonSerializerContext;
