namespace Orvanta.Game.Ui;

/// <summary>A little scene out of content/illustrations.json. It fills its bounds, cropping what does not fit, and moves gently.</summary>
public sealed class Illustration : Box
{
    public Illustration(string subject = "")
    {
        Subject = subject;
        Height = IllustrationScene.Size.Y;
        Radius = 18;
        ClipsChildren = true;
        Add(new Sketch(Paint));
    }

    /// <summary>The name of the scene.</summary>
    public string Subject { get; set; }

    void Paint(SKCanvas canvas, SKRect bounds)
    {
        var scale = Math.Max(bounds.Width / IllustrationScene.Size.X, bounds.Height / IllustrationScene.Size.Y);
        var corner = bounds.Center() - IllustrationScene.Size * scale / 2;
        canvas.Translate(corner.X, corner.Y);
        canvas.Scale(scale);
        IllustrationScene.Named(Runtime.Content, Subject).Draw(canvas, Time.RealNow);
    }
}
