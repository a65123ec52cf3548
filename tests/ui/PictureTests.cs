/*
 * Checks how pictures reach images and models: from atlases, single sprites, textures, the network
 * and the file cache, and also QR codes and screen captures. A load is asked for, frames are
 * stepped to let it arrive, and the result is read off the image. Png makes pictures of a chosen
 * width, so the width tells which one arrived. ScriptedWeb answers in place of the network, and
 * game.Provide supplies assets, both set up before the call that needs them.
 */
using System.Xml.Linq;
using SkiaSharp;
using ZXing;

namespace Kestro.Tests.Toolkit;

public class PictureTests
{
    [Fact]
    public void AnImageIsHiddenUntilItsAtlasHasArrivedOnce() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        var (first, second, lost) = (NewImage(), NewImage(), NewImage());
        // The folder between atlas and sprite name is ignored: the sprite found is "coin".
        UIUtils.ReplaceImageInAtlas(first, "HomeFormAtlas/skipped/coin", setNativeSize: true);
        UIUtils.ReplaceImageInAtlas(lost, "NoSuchAtlas/coin");
        // Gray is set while the picture is still loading and has to outlast its arrival.
        UIUtils.SetGray(first.Owner, true);
        Assert.False(first.Enabled);

        Frames.Step(2);
        Assert.Equal((true, "coin", "GrayImage"), (first.Enabled, first.Sprite?.Name, first.Material?.Name));
        Assert.Equal(first.Sprite!.Size, first.Owner.Size);
        // With no atlas to be found the image stays hidden, so no blank rectangle appears.
        Assert.False(lost.Enabled);

        // The atlas is loaded by now, so the picture shows within the call and is the same sprite
        // object that the first image has.
        UIUtils.ReplaceImageInAtlas(second, "HomeFormAtlas/coin");
        UIUtils.SetGray(first, false);
        Assert.Equal((true, first.Sprite, null), (second.Enabled, second.Sprite, first.Material));
    });

    /// <summary>Each way of putting a picture on an image that may end in a later frame than it was asked in.</summary>
    public static TheoryData<string> LatePictures =>
    [
        "a template", "an atlas", "a UI sprite", "a texture", "a sprite renderer", "the network",
        "the network's fallback", "the picture cache",
    ];

    /// <summary>
    /// A picture asked for while it loads, then one that is ready and shows at once: once the first has arrived, the
    /// image still shows the second.
    /// </summary>
    [Theory]
    [MemberData(nameof(LatePictures))]
    public void AnImageShowsTheLastPictureAskedForWhicheverArrivesFirst(string way) => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        // Loads the coin's atlas beforehand. Without this the second picture would itself arrive
        // late, and the test could not tell which request won.
        UIUtils.ReplaceImageInAtlas(NewImage(), "HomeFormAtlas/coin");
        Frames.Step(2);
        var image = AskForALatePicture(game, way);
        UIUtils.ReplaceImageInAtlas(image, "HomeFormAtlas/coin");
        Assert.Equal(("coin", true), (image.Sprite?.Name, image.Enabled));

        // Half a second lets the late picture arrive. It must neither replace the coin nor hide
        // the image.
        Frames.Pass(0.5);
        Assert.Equal(("coin", true), (image.Sprite?.Name, image.Enabled));
    });

    [Fact]
    public void ANetworkPictureIsKeptByAddressOnlyWhenItDecodes() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        game.Provide(AssetUtility.GetUISpriteAsset("nobody"), Png(3));
        // Three replies for four requests to one address: none, three bytes that are no picture,
        // and a picture 8 wide. The fourth request has to come from memory, since a further
        // Dequeue would throw on the empty queue.
        var replies = new Queue<byte[]?>([null, [1, 2, 3], Png(8)]);
        ScriptedWeb.Answer(_ => Task.FromResult(replies.Dequeue()));
        var (image, outcomes) = (NewImage(), new List<string>());
        void Fetch(string url)
        {
            UIUtils.GetNetImage(url, image, "nobody", _ => outcomes.Add("shown"), () => outcomes.Add("failed"));
            Frames.Step(6);
            // An image without a sprite adds an empty string, because a null width formats to
            // nothing.
            outcomes.Add($"{image.Sprite?.Size.X}");
        }

        Array.ForEach(["", "http://host/a", "http://host/a", "http://host/a", "http://host/a"], Fetch);

        // The empty address calls neither callback and uses up no reply. Both failures show the
        // picture "nobody", 3 wide, and are not remembered, so the next request asks the network
        // again.
        Assert.Equal(["", "failed", "3", "failed", "3", "shown", "8", "shown", "8"], outcomes);
    });

    [Fact]
    public void TheFileCacheKeepsOnePictureForEachAddressFromRunToRun()
    {
        // One phone serves both runs, so files written in the first are there in the second.
        using var phone = new Phone();
        phone.Play(game =>
        {
            // The last part of the address is the width of the picture to send; "broken" is no
            // number and gets bytes that do not decode.
            ScriptedWeb.Answer(request => Task.FromResult<byte[]?>(
                int.TryParse(request.RequestUri!.Segments[^1], out var width) ? Png(width) : [1, 2, 3]));
            var widths = Load(game, "4", "6", "broken");
            Assert.Equal([4, 6, AsyncImageDownload.Instance.placeholder!.Size.X], widths);
            // The broken reply shows the placeholder and leaves no file behind, so three requests
            // make two files.
            Assert.Equal(2, Directory.GetFiles(AsyncImageDownload.path).Length);
        });
        phone.Play(game =>
        {
            // The network now gives nothing, so the widths can only come from files. Asking in the
            // other order shows that each file belongs to its address and not to its turn.
            ScriptedWeb.Answer(_ => Task.FromResult<byte[]?>(null));
            Assert.Equal([6, 4], Load(game, "6", "4"));
        });

        static List<float?> Load(Game game, params string[] names)
        {
            game.StartIdle();
            var images = names.Select(_ => NewImage()).ToList();
            foreach (var (name, image) in names.Zip(images))
                AsyncImageDownload.Instance.SetAsyncImage($"http://host/{name}", image);
            Frames.Step(3);
            return images.ConvertAll(image => image.Sprite?.Size.X);
        }
    }

    [Fact]
    public void AModelGetsItsMaterialsAndTexturesAndThenTheSharedSpriteMaterial() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        game.Provide(AssetUtility.GetTextureAsset("skin"), Png(5));
        var (gray, model) = (Material.Named("GrayImage"), new SceneObject("Model").Add<MeshRenderer>());
        // The model gets copies, so texturing a slot leaves the shared material alone until
        // ConvertGradientMat puts that one in.
        model.Materials = [gray.Copy(), gray.Copy()];
        game.Provide(AssetUtility.GetMaterialAsset("Plain", false), "half4 main(half4 color) { return color; }");

        UIUtils.ReplaceMaterialTexture(model, 0, "skin");
        // The model has two slots. Index 9 is out of range and must be passed over without
        // throwing.
        UIUtils.ReplaceMaterialTexture(model, 9, "skin");
        // A material that cannot be found leaves the slot as it is, so slot 0 keeps the gray copy
        // with its new texture.
        UIUtils.ReplaceMaterial(model, 0, "Missing");
        UIUtils.ReplaceMaterial(model, 1, "Plain");
        Frames.Step(2);
        Assert.Equal([("GrayImage", 5), ("Plain", null)], model.Materials.Select(m => (m.Name, m.MainTexture?.Width)));

        var helper = model.Owner.Add<ShaderHelper>();
        helper.SpriteDefaultMat = gray;
        // The list may hold objects without a renderer; these are skipped.
        helper.ConvertGradientMat([new SceneObject("Without a renderer"), model.Owner]);
        // Slot 0 now holds the shared material itself, not a copy, and the old texture, 5 wide,
        // has moved onto it.
        Assert.Equal((gray, 5), (model.Materials[0], gray.MainTexture?.Width));
    });

    [Fact]
    public void AnIconAndItsLabelAreCentredTogetherAndParticlesSortByTheirLayer() => Fresh.Run(() =>
    {
        var layer = Ui.Build("""
            <Canvas sortingOrder="40">
              <Image sprite="HomeFormAtlas/coin" /><Text text="12.50" size="600 80" />
              <Particles><Add type="Canvas" overrideSorting="false" /></Particles>
            </Canvas>
            """).Require("Canvas");
        var (icon, label) = (layer.Require<Image>("Image"), layer.Require<Text>("Text"));

        UIUtils.CalculateTheLocation(icon, label, spacing: 20);
        UIUtils.SetParticleOrder(layer, layer, offset: 2);

        var left = icon.Owner.AnchoredPosition.X - icon.Owner.Size.X / 2;
        // The right edge comes from the width of the drawn text. The label's box is 600 wide, and
        // measuring by that would push the pair off centre.
        var right = label.Owner.AnchoredPosition.X + label.Layout.Extent.Width / 2;
        Assert.Equal(-left, right, 2);
        Assert.Equal(icon.Owner.Size.X + 20 + label.Layout.Extent.Width, right - left, 2);
        // The layer's order of 40 plus the offset of 2 gives 42. That order only counts once the
        // particles' canvas overrides sorting, so the call has to switch this on.
        Assert.True(layer.Require<Canvas>("Particles") is { OverrideSorting: true, SortingOrder: 42 });
    });

    [Fact]
    public void AQrCodeReadsBack()
    {
        // The text mixes ASCII with Chinese characters, so it reads back only if the code is
        // written in an encoding that holds both.
        const string link = "https://buyibi.example/invite?uid=1000000000001&名=补";
        var code = UIUtils.CreateQr(link, 256, 256)!;
        using var pixels = SKBitmap.FromImage(code.Pixels);

        var read = new BarcodeReaderGeneric().Decode(pixels.Bytes, 256, 256, RGBLuminanceSource.BitmapFormat.RGBA32);
        Assert.Equal(link, read.Text);
        // A single letter gives null instead of a code.
        Assert.Null(UIUtils.CreateQr("x", 256, 256));
    }

    [Fact]
    public void CapturesShowTheirRectangle() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        var box = Ui.Build("""<Image name="Box" color="#f00" size="200 100" at="300 500" />""").Require("Box");
        var rect = UIUtils.GetScreenCoordinates(box, GameEntryBase.UICamera);
        // Fractions are cut off, not rounded up: 90.7 by 40.2 gives 90 by 40. The last pixel, 89,
        // 39, must still lie inside the box.
        var cut = Util.CaptureScreenshot2(rect with { Width = 90.7f, Height = 40.2f });
        Assert.Equal((90, 40, Ui.Red), (cut.Width, cut.Height, cut.GetPixel(89, 39)));

        // The capture is a routine, so its file is there only after a frame has passed.
        GameEntry.ScriptHost.StartRoutine(UIUtils.CaptureScreenShot(box, "box"));
        Frames.Step();
        Assert.Equal(Ui.Red, Saved(FileUtils.GetReadWritePath("CacheImage") + "box.png").GetPixel(1, 1));

        var closeUp = box.Add<Camera>();
        // A camera on the box that sees only 0.1 units up and down has nothing but red in view,
        // even at the picture's edge.
        closeUp.HalfHeight = 0.1f;
        Assert.Equal(Ui.Red, UIUtils.CaptureCamera(closeUp, new Rect(0, 0, 540, 960), "close").GetPixel(2, 2));

        var shot = box.Add<ScreenShot>();
        (shot.Path, shot.SuperSize) = (Path.Combine(Device.DataFolder, "screen"), 2);
        shot.Shot();
        // The box lies 300, 500 from the middle of the canvas. The enlarged picture has its middle
        // at 540, 960, and the two are added.
        Assert.Equal(Ui.Red, Saved(shot.Path).GetPixel(540 + 300, 960 + 500));

        static Texture Saved(string file) => Texture.Decode(File.ReadAllBytes(file))!;
    });

    /// <summary>An image that has been asked for a picture that arrives in a later frame.</summary>
    private static Image AskForALatePicture(Game game, string way)
    {
        var image = NewImage();
        game.Provide(AssetUtility.GetUISpriteAsset("late"), Png(3));
        game.Provide(AssetUtility.GetTextureAsset("late"), Png(3));
        game.Provide(AssetUtility.GetUIAsset("late"), Png(3));
        // Only an address ending in "late" is answered. The one ending in "lost" gets nothing,
        // which brings the substitute sprite into play.
        ScriptedWeb.Answer(request => Task.FromResult(request.RequestUri!.Segments[^1] == "late" ? Png(3) : null));
        // A way listed in LatePictures needs a case here. Without one the image waits for nothing,
        // and the test passes without testing anything.
        switch (way)
        {
            case "a template":
                // The atlas cannot be read while the template is built, so its picture comes through a load.
                var atlas = SpriteAtlas.PathOf("ButtonAtlas");
                var bytes = Assets.Read(atlas);
                game.Provide(atlas, (byte[]?)null);
                // The image built by the template takes the place of the one made above.
                image = new Template("Late", XElement.Parse("""<Image sprite="ButtonAtlas/gold" />""")).Instantiate()
                    .Require<Image>();
                // The bytes are put back before any frame runs, so the load that is already
                // waiting finds them.
                game.Provide(atlas, bytes);
                break;
            case "an atlas":
                // This has to be an atlas that the test has not loaded yet, or the picture would
                // show at once.
                UIUtils.ReplaceImageInAtlas(image, "ButtonAtlas/gold");
                break;
            case "a UI sprite" or "a texture":
                UIUtils.ReplaceUIImage(image, "late", isTextures: way == "a texture");
                break;
            case "a sprite renderer":
                UIUtils.ReplaceSpriteRenderer(image, "late");
                break;
            case "the network":
                UIUtils.GetNetImage("http://host/late", image);
                break;
            case "the network's fallback":
                UIUtils.GetNetImage("http://host/lost", image, "late", onSucceed: null, onFail: null);
                break;
            case "the picture cache":
                AsyncImageDownload.Instance.SetAsyncImage("http://host/late", image);
                break;
        }

        return image;
    }

    private static Image NewImage() => new SceneObject("Image").Add<Image>();

    private static byte[] Png(int width) => Texture.Draw(width, 2, canvas => canvas.Clear(SKColors.Red)).ToPng();
}
