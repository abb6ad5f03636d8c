namespace ZestyRoamer.Store;

/// <summary>Fades for a group that, once out of sight, should get no frames either.</summary>
static class GroupFade
{
    extension(Node group)
    {
        public void FadeInAndWake(float seconds)
        {
            group.KillTweens();
            group.Active = true;
            group.SetInput(true);
            group.FadeTo(1, seconds);
        }

        public void FadeOutAndSleep(float seconds)
        {
            group.KillTweens();
            group.SetInput(false);
            group.FadeTo(0, seconds).OnComplete(() => group.Active = false);
        }
    }
}
