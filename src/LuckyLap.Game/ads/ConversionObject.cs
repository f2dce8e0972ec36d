/*
 * Plain data holder without logic: the texts are nullable, so a reader must expect any of them to
 * be absent. The single bool starts as false, so on its own it cannot tell a missing value from a
 * false one.
 */
namespace LuckyLap.Game.Ads;

/// <summary>The attribution SDK's conversion data, member by member.</summary>
public class ConversionObject
{
    public string? adgroup;
    public string? campaign;
    public string? retargeting_conversion_type;
    public string? media_source;
    public string? adset_id;
    public string? campaign_id;
    public string? install_time;
    public string? adgroup_id;
    public bool is_mobile_data_terms_signed;
    public string? click_time;
    public string? agency;
    public string? adset;
    public string? ad_id;
    public string? af_siteid;
    public string? http_referrer;
    public string? af_channel;
    public string? is_paid;
    public string? af_sub5;
    public string? af_sub4;
    public string? af_sub3;
    public string? af_sub2;
    public string? is_fb;
    public string? af_status;
}
