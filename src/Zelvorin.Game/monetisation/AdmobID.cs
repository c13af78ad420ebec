namespace Zelvorin.Game.monetisation;

/// <summary>The advert network's identifiers in use: the application id and the three advert unit ids (settings).</summary>
public sealed record AdmobID(string APP_ID, string BANNER_ID, string INTERSTITIAL_ID, string REWARDED_ADS_ID);
