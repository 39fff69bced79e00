using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Presentation.Windows;

/// <summary>The gate's questions, each worded for what it is about, with the figures the player decides on.</summary>
public static class ConfirmQuestions
{
    /// <summary>An upgrade or a stand called <paramref name="name"/>.</summary>
    public static ConfirmQuestion Purchase(string name, float price) =>
        Spend(I18n.Format(TextKeys.ConfirmBuyTitle, name, Figures.Dollars(price)), price, TextKeys.CommonBuy);

    /// <summary>The shop's basket.</summary>
    public static ConfirmQuestion Basket(float price) =>
        Spend(I18n.Format(TextKeys.ConfirmBasketTitle, Figures.Dollars(price)), price, TextKeys.CommonBuy);

    /// <summary>The next level of the skill called <paramref name="skill"/>.</summary>
    public static ConfirmQuestion Training(string skill, float price) =>
        Spend(I18n.Format(TextKeys.ConfirmTrainTitle, skill, Figures.Dollars(price)), price, TextKeys.CommonYes);

    /// <summary>
    /// A loan of <paramref name="amount"/>, <paramref name="total"/> repaid over <paramref name="days"/>
    /// mornings; warns when the first morning's instalment is more than the cash without it.
    /// </summary>
    public static ConfirmQuestion Loan(float amount, float total, int days)
    {
        var perDay = days > 0 ? total / days : total;
        var text = I18n.Format(TextKeys.ConfirmLoanText, Figures.Dollars(amount), Figures.Dollars(total), Figures.Dollars(perDay), days.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (LoanCanOverdraw(perDay, Game_Variables.money))
        {
            text += "\n" + I18n.Format(TextKeys.ConfirmLoanDebt, Figures.Dollars(perDay));
        }
        return new ConfirmQuestion(I18n.Fields[TextKeys.ConfirmLoanTitle], text, I18n.Fields[TextKeys.ConfirmLoanYes], I18n.Fields[TextKeys.CommonNo]);
    }

    /// <summary>Whether a morning's instalment exceeds the cash held before the loan: spending the loan then leaves the purse short of it.</summary>
    public static bool LoanCanOverdraw(float instalment, float cashBefore) => instalment > cashBefore;

    /// <summary>Letting <paramref name="name"/> go.</summary>
    public static ConfirmQuestion Fire(string name) =>
        new(I18n.Format(TextKeys.ConfirmFireTitle, name), I18n.Fields[TextKeys.ConfirmFireText], I18n.Fields[TextKeys.ConfirmFireYes], I18n.Fields[TextKeys.CommonNo]);

    /// <summary>Hiring <paramref name="newName"/> in place of <paramref name="oldName"/>, for <paramref name="wage"/> a day.</summary>
    public static ConfirmQuestion Replace(string newName, string oldName, float wage) =>
        new(I18n.Format(TextKeys.ConfirmReplaceTitle, newName, oldName), I18n.Format(TextKeys.ConfirmReplaceText, oldName, Figures.Dollars(wage)),
            I18n.Fields[TextKeys.ConfirmReplaceYes], I18n.Fields[TextKeys.CommonNo]);

    /// <summary>Leaving the shop with a basket not bought: Buy or Discard (Buy only when the cash covers it).</summary>
    public static ConfirmQuestion UnpaidBasket(float price, bool affordable) =>
        new(I18n.Fields[TextKeys.BasketUnpaidTitle],
            I18n.Format(affordable ? TextKeys.BasketUnpaidText : TextKeys.BasketUnpaidShort, Figures.Dollars(price)),
            I18n.Fields[TextKeys.CommonBuy], I18n.Fields[TextKeys.BasketDiscard]);

    private static ConfirmQuestion Spend(string title, float price, string yesKey) =>
        new(title, I18n.Format(TextKeys.ConfirmSpendText, Figures.Dollars(Game_Variables.money), Figures.Dollars(Game_Variables.money - price)),
            I18n.Fields[yesKey], I18n.Fields[TextKeys.CommonNo]);
}
