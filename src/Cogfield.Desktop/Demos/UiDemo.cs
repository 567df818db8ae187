using System.Numerics;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.UI;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;

namespace Cogfield.Desktop.Demos;

/// <summary>The UI gallery: every kind of element and window of the toolkit in the current language.</summary>
public sealed class UiDemo : IDemo
{
    public string Name => "ui";

    public void Build(RaylibHost host, CommandLine options)
    {
        RaylibUI.Install(host);
        UIAtlas.Register();
        var root = SceneObject.Create<RectTransform>("Canvas", null);
        root.AddComponent<Canvas>();
        var bg = SceneObject.Create<RectTransform>("bg", root.Transform);
        ((RectTransform)bg.Transform).Stretch();
        bg.AddComponent<Image>().Color = Palette.ScreenTop;
        var panel = SceneObject.Create<RectTransform>("panel", root.Transform);
        ((RectTransform)panel.Transform).SizeDelta = new Vector2(900, 700);
        var img = panel.AddComponent<Image>();
        img.SetSprite(PanelSprites.Panel, UIAtlas.Name);
        var label = SceneObject.Create<RectTransform>("label", panel.Transform);
        ((RectTransform)label.Transform).SizeDelta = new Vector2(800, 600);
        var text = label.AddComponent<Text>();
        text.Value = "Hello ไทย น้ำ ที่นี่ กุ้ง Tiếng Việt Người ẩn 简体中文 日本語 한국인 русский";
        text.FontSize = 56;
        text.Color = Palette.Ink;
    }
}
