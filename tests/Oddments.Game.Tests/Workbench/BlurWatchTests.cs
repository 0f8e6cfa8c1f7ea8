/*
 * Shows a picture small, enlarges it and lets it stand, so that BlurWatch has to tell a texture
 * that is soon replaced from one that stays blurred. The watch throws out of the session's own
 * steps.
 */
using SkiaSharp;

namespace Oddments.Game.Tests.Workbench;

public sealed class BlurWatchTests
{
    private const string Sign = """
        <svg viewBox="0 0 400 200"><rect id="sign" width="400" height="200" fill="#28c" stroke="#000" stroke-width="8"/></svg>
        """;

    [Theory]
    // Whether the graphics card never takes the new size in, so that the old one stands in for good.
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_that_stands_still_blurred_fails_the_run(bool isCardStuck)
    {
        using var session = new GameSession();
        // Replaced before the sign is added, so that its textures go through the stuck loader from
        // the start.
        if (isCardStuck)
            session.Host.TextureLoader = new StuckLoader();
        using var watch = new BlurWatch(session);
        var sign = session.World.Scene.Add("sign");
        sign.Add(new SpriteRenderer { Sprite = Drawing.Parse(Sign)["sign"].Whole });
        sign.LocalScale = new(0.25f, 0.25f, 1);
        session.Step(30);

        // Twelve times the earlier scale, so the texture made for the small sign is far too
        // coarse.
        sign.LocalScale = new(3, 3, 1);
        void StandStill() => session.Step(60);

        // With a working loader the check is simply that no step throws.
        if (!isCardStuck)
            StandStill();
        else
            Assert.Contains("'Empty/sign' (sign) has stood still", Assert.Throws<PlayException>(StandStill).Message);
    }

    private sealed class StuckLoader : ITextureLoader
    {
        /// <summary>
        /// This task never completes, so the new texture is awaited for good and no error is raised
        /// either.
        /// </summary>
        public Task<GRBackendTexture> Load(SKPixmap pixels, Func<bool> isWanted) =>
            new TaskCompletionSource<GRBackendTexture>().Task;

        public void Free(GRBackendTexture texture) { }
    }
}
