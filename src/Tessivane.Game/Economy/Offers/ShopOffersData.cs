using System.Diagnostics.CodeAnalysis;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Economy.Offers;

/// <summary>The wallet's record of offers. Dates are UTC ticks. Whatever changes it saves the wallet.</summary>
public sealed class ShopOffersData
{
    public List<string> purchasedOffers { get; set; } = [];

    public List<ShopOfferData> offersData { get; set; } = [];

    public List<ShopOfferSequence> offerSequenceData { get; set; } = [];

    public static ShopOffersData Current => ProfileHelper.Profile.Wallet.ShopOffersData;

    public bool IsPurchased(string offerName) => purchasedOffers.Contains(offerName);

    public bool TryFindOfferByName(string offerName, [NotNullWhen(true)] out ShopOfferData? data) =>
        (data = offersData.Find(each => each.offerName == offerName)) is not null;

    /// <summary>Finds the record whose name is a part of the given one.</summary>
    public bool TryFindOfferByNameContains(string name, [NotNullWhen(true)] out ShopOfferData? data) =>
        (data = offersData.Find(each => name.Contains(each.offerName))) is not null;

    /// <summary>Finds the sequence whose name is a part of the given one.</summary>
    public bool TryFindSequentialOfferByName(string name, [NotNullWhen(true)] out ShopOfferSequence? sequence) =>
        (sequence = offerSequenceData.Find(each => name.Contains(each.offerName))) is not null;

    /// <summary>A record that exists stays as it is.</summary>
    public ShopOfferData SaveOfferData(string offerName, long endDate) =>
        TryFindOfferByName(offerName, out var data) ? data : Append(offersData, new() { offerName = offerName, endDate = endDate });

    /// <summary>A sequence that exists stays as it is.</summary>
    public ShopOfferSequence SaveSequentialOfferData(string offerName, long nextDate, int days) =>
        TryFindSequentialOfferByName(offerName, out var sequence)
            ? sequence
            : Append(offerSequenceData, new() { offerName = offerName, NextActivationDate = nextDate, NextActivationDaysfrom = days });

    public void AddToPurchases(string offerName)
    {
        if (!IsPurchased(offerName))
            purchasedOffers.Add(offerName);
        ProfileHelper.SaveWallet();
    }

    public void RemoveRecord(string offerName)
    {
        offersData.RemoveAll(each => each.offerName == offerName);
        ProfileHelper.SaveWallet();
    }

    /// <summary>Removes an offer's record and its purchase mark. Its sequence stays.</summary>
    public void Reset(string offerName)
    {
        purchasedOffers.RemoveAll(each => each == offerName);
        RemoveRecord(offerName);
    }

    private static T Append<T>(List<T> list, T record)
    {
        list.Add(record);
        ProfileHelper.SaveWallet();
        return record;
    }
}
