namespace ZestyRoamer.LocalServices;

/// <summary>Every service there is. A new one gets a folder of its own and a line here.</summary>
static class ServiceList
{
    /// <summary>In the order in which their tables are made.</summary>
    public static IService[] Create(Database database, SigningKey key, ServiceSetup setup) =>
        [
            new AuthService(database, setup.Clock, key, setup.Limits),
            new StandInProviderService(database, setup.Clock),
            new StorageService(database),
            new ReferralService(database),
            new CoinService(database, sellers: [new JadeSeller(), new PackSeller(setup.Clock)]),
            new TailorService(database, setup.Clock),
            new BannerService(database, setup.Clock),
            new ChatService(setup.Clock),
            new ProfileService(),
            new WebSiteService(),
        ];
}
