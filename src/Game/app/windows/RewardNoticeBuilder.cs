namespace Golazo.Game.App.Windows;

/// <summary>The notice of what a video granted, above every window.</summary>
public static class RewardNoticeBuilder
{
    public static RewardNotice Build(GameSceneContext ctx)
    {
        var kit = ctx.Kit;
        var notice = kit.Panel(ctx.Canvas, "AvisoPremio", new Vector2(560f, 96f), new Vector2(0f, -560f), Palette.Gold, animated: false);
        notice.Get<Image>()!.CornerRadius = 48f;
        notice.Get<Image>()!.RaycastTarget = false;
        kit.Icon(notice, "Video", "video", new Vector2(58f, 58f), new Vector2(-225f, 0f), Palette.Coral);
        var text = kit.Label(notice, "Texto", "", TextSize.Button, new Vector2(440f, 80f), new Vector2(30f, 0f), Palette.DarkText, FontWeight.Bold);
        return notice.Add<RewardNotice>(n => n.text = text);
    }
}
