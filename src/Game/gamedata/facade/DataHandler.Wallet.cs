/*
 * Adds and removes the player's currencies, and passes on rewards that are no currency. Each type
 * is mapped to its userData slot by CurrencySaveValue. Coins have their own path, because they
 * also keep running totals and send reports; other types are spent through TryTake, which only
 * checks and subtracts. GiveCurrency sorts a reward into an unlock, a chest or a wallet amount.
 * The resource bar may be absent, so its updates are conditional.
 */
using Structs;
using static GubboRun.Game.Analytics;

namespace GubboRun.Game;

// Coins, tokens and building resources. A spend that falls short changes nothing.
public partial class DataHandler
{
    public int CurrentCoinAmount => userData.getInt(IntValues.Coins);

    public int CurrentCharacterTokenAmount => userData.getInt(IntValues.Character_Token);

    /// <summary>
    /// Refreshes the bar on each gain and leaves the report to the caller. GiveCurrency does the
    /// reverse for coins: it reports each time and refreshes only on request.
    /// </summary>
    public void CoinsGiven(int amount, CURRENCY_SOURCE currencySource, bool updateAnalytics)
    {
        if (amount <= 0)
            return;

        AddCoins(amount);
        ResourceBar?.UpdateCoinsText(true);
        if (updateAnalytics)
            ReportCoinsGained(amount, currencySource);
    }

    /// <summary>When the coins fall short, the player is offered a video for more.</summary>
    public bool TrySpendCoins(int amount, CURRENCY_SINK currencySink)
    {
        // Nothing has been changed at this point, so a refusal leaves the balance and the spent
        // total as they were.
        if (CurrentCoinAmount < amount)
        {
            GUIPanels.instance.ShowGUIPopupAsync(Enums.PopupType.OutOfCoins, "", $"x{Config.CoinsFromAd}", "", null, false);
            Report.CurrencyLack(amount, currencySink);
            return false;
        }

        // modifyInt returns the new value, which the reports below reuse: 100 coins less 30 gives
        // a balance of 70, and the spent total rises by 30.
        int balance = userData.modifyInt(IntValues.Coins, -amount);
        int spent = userData.modifyInt(IntValues.TotalCoinsSpent, amount);
        ResourceBar?.UpdateCoinsText(true);
        Report.SetUserPropertyInt(USER_PROPERTY.current_soft_currency, balance);
        Report.SetUserPropertyInt(USER_PROPERTY.total_soft_spent, spent);
        Report.CurrencyUsed(amount, currencySink);
        return true;
    }

    public void CharacterTokensGiven(int amount)
    {
        if (amount <= 0)
            return;

        userData.modifyInt(IntValues.Character_Token, amount);
        ResourceBar?.UpdateCharacterTokensText();
    }

    public bool TrySpendCharacterTokens(int amount)
    {
        // The bar is refreshed only after a successful spend, as a refusal leaves the number on
        // screen correct.
        if (!TrySpendCharactTokens(amount))
            return false;

        ResourceBar?.UpdateCharacterTokensText();
        return true;
    }

    /// <summary>Spends without refreshing the resource bar.</summary>
    public bool TrySpendCharactTokens(int amount) => TryTake(GLOBALTYPE.Currency_CharacterToken, amount);

    public bool TrySpendPowerUpTokens(GLOBALTYPE tokenType, int amount) => TryTake(tokenType, amount);

    public int GetResourceAmount(GLOBALTYPE resource) => userData.getInt(CurrencySaveValue(resource));

    public bool CheckIfEnoughResource(Value currency) => GetResourceAmount(currency.Type) >= currency.Amount;

    /// <summary>Each cost is tested alone, so a list must name a kind only once.</summary>
    public bool CheckIfEnoughResources(Value[] resources) => Array.TrueForAll(resources, CheckIfEnoughResource);

    /// <summary>
    /// Coins must take the first branch to get the popup, the spent total and the reports. TryTake
    /// would lower the balance and do none of that.
    /// </summary>
    public bool TrySpendCurrency(Value currency, CURRENCY_SINK currencySink) =>
        currency.Type == GLOBALTYPE.Currency_Coins ? TrySpendCoins(currency.Amount, currencySink) : TryTake(currency.Type, currency.Amount);

    /// <summary>Spends all of the costs or none, without a popup or a report.</summary>
    public bool TrySpendCurrencies(Value[] resources)
    {
        // The whole list is tested before the first subtraction, which is what makes the spend all
        // or nothing. An empty list passes and counts as paid.
        if (!CheckIfEnoughResources(resources))
            return false;

        foreach (var cost in resources)
        {
            // Goes to the slots directly, since the test above has covered the balances. With 10
            // wood, two separate costs of 6 would each pass that test and leave -2, hence one
            // entry for each kind.
            userData.modifyInt(CurrencySaveValue(cost.Type), -cost.Amount);
            // Bypassing TrySpendCoins means that the running total has to be kept up here.
            if (cost.Type == GLOBALTYPE.Currency_Coins)
                userData.modifyInt(IntValues.TotalCoinsSpent, cost.Amount);
        }

        return true;
    }

    public void PurchaseCurrency(Value currencyToSpend, Value currencyToBuy)
    {
        // The purchase is granted only after the payment succeeds. A shortage of coins opens the
        // popup, while a shortage of another currency ends silently.
        if (TrySpendCurrency(currencyToSpend, CURRENCY_SINK.buy_resources))
            GiveCurrency(currencyToBuy.Type, currencyToBuy.Amount, CURRENCY_SOURCE.shop_free, true);
    }

    /// <summary>Grants any kind of reward. Energy given this way may pass the cap, and a chest is one chest whatever the amount.</summary>
    public void GiveCurrency(GLOBALTYPE resource, int amount, CURRENCY_SOURCE currencySource, bool updateUI)
    {
        if (amount < 1)
            return;

        // Tested first because the amount of an unlock is an identifier, not a quantity, and must
        // not reach a balance.
        if (resource.IsUnlock())
        {
            GiveUnlock(resource, amount);
        }
        else if (Currencies.IsChest(resource))
        {
            // Another source is logged, but the chest is still added, with the login calendar as
            // its reason.
            if (currencySource != CURRENCY_SOURCE.login_calendar)
                Log.WriteError("Give proper gain reason");
            AddNewChest(resource, CHEST_GAIN_REASON.login_calendar);
        }
        else
        {
            // The balance must change before the refresh so that the bar can show the new amount.
            AddToWallet(resource, amount, currencySource);
            if (updateUI)
                RefreshBalance(resource);
        }
    }

    void AddToWallet(GLOBALTYPE resource, int amount, CURRENCY_SOURCE currencySource)
    {
        if (resource == GLOBALTYPE.Currency_Coins)
        {
            AddCoins(amount);
            ReportCoinsGained(amount, currencySource);
            return;
        }

        // An unknown type is logged by the lookup, and the test for None then keeps the amount
        // from being stored.
        var slot = CurrencySaveValue(resource);
        if (slot != IntValues.None)
            userData.modifyInt(slot, amount);
        // Among the types handled below the coin branch, only energy sends a report.
        if (resource == GLOBALTYPE.Currency_Energy)
            Report.EnergyRestored(amount, ENERGY_GAIN_REASON.none, currencySource);
    }

    /// <summary>
    /// Balance and lifetime total rise together here, for both CoinsGiven and AddToWallet. Changing
    /// Coins elsewhere would let the total drift.
    /// </summary>
    void AddCoins(int amount)
    {
        userData.modifyInt(IntValues.Coins, amount);
        userData.modifyInt(IntValues.TotalCoinsGained, amount);
    }

    /// <summary>
    /// Call this after AddCoins: it reads both values back from userData, so an earlier call would
    /// report the old ones.
    /// </summary>
    void ReportCoinsGained(int amount, CURRENCY_SOURCE currencySource)
    {
        Report.SetUserPropertyInt(USER_PROPERTY.current_soft_currency, CurrentCoinAmount);
        Report.SetUserPropertyInt(USER_PROPERTY.total_soft_got, userData.getInt(IntValues.TotalCoinsGained));
        Report.CurrencyGained(amount, currencySource);
    }

    /// <summary>
    /// Tokens for power-ups and building resources match no branch, so asking for a refresh has no
    /// effect on them.
    /// </summary>
    static void RefreshBalance(GLOBALTYPE resource)
    {
        if (resource == GLOBALTYPE.Currency_Coins)
            ResourceBar?.UpdateCoinsText(true);
        else if (resource == GLOBALTYPE.Currency_Energy)
            ResourceBar?.UpdateEnergyText();
        else if (resource == GLOBALTYPE.Currency_CharacterToken)
            ResourceBar?.UpdateCharacterTokensText();
    }

    bool TryTake(GLOBALTYPE resource, int amount)
    {
        var slot = CurrencySaveValue(resource);
        // A balance equal to the amount is enough: 5 tokens pay a price of 5 and leave 0.
        if (userData.getInt(slot) < amount)
            return false;

        userData.modifyInt(slot, -amount);
        return true;
    }

    /// <summary>
    /// The one table from currency type to saved slot, shared by reading, spending and giving. A
    /// new currency needs an arm here, or its type is logged as unknown and gifts of it are
    /// dropped.
    /// </summary>
    static IntValues CurrencySaveValue(GLOBALTYPE resource)
    {
        var slot = resource switch
        {
            GLOBALTYPE.Resource_Wood => IntValues.Resource_Wood,
            GLOBALTYPE.Resource_Wire => IntValues.Resource_Wire,
            GLOBALTYPE.Resource_Bricks => IntValues.Resource_Bricks,
            GLOBALTYPE.Resource_Metal => IntValues.Resource_Metal,
            GLOBALTYPE.Resource_Electronics => IntValues.Resource_Electronics,
            GLOBALTYPE.Currency_Coins => IntValues.Coins,
            GLOBALTYPE.Currency_Energy => IntValues.Mission_Energy,
            GLOBALTYPE.Currency_CharacterToken => IntValues.Character_Token,
            GLOBALTYPE.Currency_PowerUpToken => IntValues.PowerUp_Token,
            GLOBALTYPE.Currency_TokenDoubleCoins => IntValues.Currency_TokenDoubleCoins,
            GLOBALTYPE.Currency_TokenMagnet => IntValues.Currency_TokenMagnet,
            GLOBALTYPE.Currency_TokenFirstPerson => IntValues.Currency_TokenFirstPerson,
            GLOBALTYPE.Currency_TokenPogoStick => IntValues.Currency_TokenPogoStick,
            _ => IntValues.None,
        };
        if (slot == IntValues.None)
            Log.WriteError($"Unknow resource type. {resource}");
        return slot;
    }
}
