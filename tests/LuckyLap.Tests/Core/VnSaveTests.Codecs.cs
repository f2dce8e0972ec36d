/*
 * Covers the two text formats in the save store: the scratch card as nine comma-separated integers
 * and the dice board as 26 single digits from 0 to 8. Each is tested as a round trip, then with
 * damaged text and with arrays of the wrong size. Damaged text reads as null and logs one error,
 * and a refused write logs one error and leaves the earlier value in place. The sample arrays Card
 * and Board are shared with the flush tests.
 */
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Core;

// The scratch card layout and the board texts.
public partial class VnSaveTests
{
    /// <summary>
    /// Log lines are compared as whole strings, so a change of wording in the save code has to be
    /// repeated in these constants.
    /// </summary>
    private const string CardReadError = "Read VN_ScratchCardIndex Error : lose data.";
    private const string CardSaveError = "Save VN_ScratchCardIndex Error : saveValue is null or not enough length.";
    private const string BoardReadError = "Read VN_SaveDiceBrickReward Error : lose data.";
    private const string BoardSaveError = "Save VN_SaveDiceBrickReward Error : lose data.";

    [Fact]
    public void Card_round_trips_as_nine_numbers_joined_by_commas()
    {
        VN_Save.SetScratchCardIndexs(Card);
        Assert.Equal("3,1,0,2,8,5,4,7,6", _prefs.OnDisk("VN_ScratchCardIndexs"));
        Assert.Equal(Card, VN_Save.GetScratchCardIndexs());
    }

    [Fact]
    public void Card_codec_edges()
    {
        Assert.Equal("", VN_Save.JoinIntArray(null));
        // Commas keep 10 and -1 intact, and the tenth element, 5, is dropped. Splitting likewise
        // stops after nine numbers.
        Assert.Equal("10,-1,0,0,0,0,0,0,99", VN_Save.JoinIntArray(new[] { 10, -1, 0, 0, 0, 0, 0, 0, 99, 5 }));
        Assert.Null(VN_Save.SplitIntArray(null));
        Assert.Null(VN_Save.SplitIntArray(""));
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }, VN_Save.SplitIntArray("1,2,3,4,5,6,7,8,9,10"));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Ten_element_card_stores_its_first_nine()
    {
        // More than nine elements is not an error: the length check refuses only arrays that are
        // too short.
        VN_Save.SetScratchCardIndexs(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 });
        Assert.Equal("0,1,2,3,4,5,6,7,8", _prefs.Raw("VN_ScratchCardIndexs"));
    }

    /// <summary>
    /// The rows cover too few numbers, a letter, an empty field, the wrong separator and a last
    /// number too large for an int. One bad field discards the whole card, not just that entry.
    /// </summary>
    [Theory]
    [InlineData("1,2,3")]
    [InlineData("1,2,3,4,5,6,7,8")]
    [InlineData("1,2,x,4,5,6,7,8,9")]
    [InlineData("1,,3,4,5,6,7,8,9")]
    [InlineData("1;2;3;4;5;6;7;8;9")]
    [InlineData("1,2,3,4,5,6,7,8,99999999999")]
    public void Card_text_that_is_not_nine_numbers_reads_as_no_card(string stored)
    {
        _prefs.SetString("VN_ScratchCardIndexs", stored);
        Assert.Null(VN_Save.GetScratchCardIndexs());
        Assert.Equal(new[] { CardReadError }, _log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Short_or_absent_card_is_refused_and_the_old_one_kept(bool absent)
    {
        VN_Save.SetScratchCardIndexs(Card);
        // Eight elements is one short of the nine a card needs. The single logged error also shows
        // that the first, valid write logged nothing.
        VN_Save.SetScratchCardIndexs(absent ? null : new int[8]);
        Assert.Equal(Card, VN_Save.GetScratchCardIndexs());
        Assert.Equal(new[] { CardSaveError }, _log.Errors);
    }

    [Fact]
    public void Board_round_trips_as_twenty_six_digits()
    {
        VN_Save.SetDiceRewardEveryBrick(Board);
        // Two full runs of 0 to 8 make 18 digits, and 0 to 7 brings the text to 26.
        Assert.Equal("01234567801234567801234567", _prefs.OnDisk("VN_DiceRewardEveryBrick"));
        Assert.Equal(Board, VN_Save.GetDiceRewardEveryBrick());
        Assert.Equal("", VN_Save.IntArrayToDigits(null));
        Assert.Null(VN_Save.DigitsToIntArray(null));
        Assert.Null(VN_Save.DigitsToIntArray(""));
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// The last four rows are 26 characters long, so it is the digit check that has to reject them,
    /// not the length check.
    /// </summary>
    [Theory]
    [InlineData("0123456780123456780123456")]   // 25
    [InlineData("012345678012345678012345670")] // 27
    [InlineData("01234567801234567801234569")]  // 9 is no brick type
    [InlineData("0123456780123456780123456a")]
    [InlineData("012345678012345678012345-1")]
    [InlineData("01234567801234567801234 67")]
    public void Board_text_that_is_not_26_brick_digits_reads_as_no_board(string stored)
    {
        _prefs.SetString("VN_DiceRewardEveryBrick", stored);
        Assert.Null(VN_Save.GetDiceRewardEveryBrick());
        Assert.Equal(new[] { BoardReadError }, _log.Errors);
    }

    /// <summary>
    /// -1 stands for a null array. A length of 27 is refused here, whereas a card that is too long
    /// is cut to fit.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(25)]
    [InlineData(27)]
    public void Board_of_the_wrong_length_is_refused_and_the_old_one_kept(int length)
    {
        VN_Save.SetDiceRewardEveryBrick(Board);
        VN_Save.SetDiceRewardEveryBrick(length < 0 ? null : new int[length]);
        Assert.Equal(Board, VN_Save.GetDiceRewardEveryBrick());
        Assert.Equal(new[] { BoardSaveError }, _log.Errors);
    }
}
