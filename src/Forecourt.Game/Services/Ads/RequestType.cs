namespace Forecourt.Game.Services.Ads;

/// <summary>The advert kinds the adapter requests; no banner is ever requested.</summary>
public enum RequestType
{
    Inter = 0,
    Reward = 1,
    Banner = 2,
}
