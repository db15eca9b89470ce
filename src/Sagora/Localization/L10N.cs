using Sagora.Core;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Localization;

/// <summary>
/// The month names of the daily calendar, January to December, for the languages that have their own. The names are
/// the game's own strings as they stand, unusual ones included ("Kann", "Smět", "Może", and five Russian names whose
/// first letter is a Latin capital).
/// </summary>
public sealed class L10N : Singleton<L10N>
{
    public readonly string[] English =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    public readonly string[] German =
        ["Januar", "Februar", "März", "April", "Kann", "Juni", "Juli", "August", "September", "Oktober", "November", "Dezember"];

    public readonly string[] Franch =
        ["Janvier", "Février", "Mars", "Avril", "Mai", "Juin", "Juillet", "Août", "Septembre", "Octobre", "Novembre", "Décembre"];

    public readonly string[] Italy =
        ["Gennaio", "Febbraio", "Marzo", "Aprile", "Maggio", "Giugno", "Luglio", "Agosto", "Settembre", "Ottobre", "Novembre", "Dicembre"];

    public readonly string[] Spain =
        ["Enero", "Febrero", "Marzo", "Abril", "Mayo", "Junio", "Julio", "Agosto", "Septiembre", "Octubre", "Noviembre", "Diciembre"];

    public readonly string[] Portuguesa =
        ["Janeiro", "Fevereiro", "Março", "Abril", "Maio", "Junho", "Julho", "Agosto", "Setembro", "Outubro", "Novembro", "Dezembro"];

    public readonly string[] Dutch =
        ["Januari", "Februari", "Maart", "April", "Mei", "Juni", "Juli", "Augustus", "September", "Oktober", "November", "December"];

    public readonly string[] Hungary =
        ["Január", "Február", "Március", "Április", "Május", "Június", "Július", "Augusztus", "Szeptember", "Október", "November", "December"];

    // "Mай", "Aвгуст", "Cентябрь", "Oктябрь" and "Hоябрь" begin with a Latin capital
    public readonly string[] Russian =
        ["Январь", "Февраль", "Март", "Апрель", "M\u0430\u0439", "Июнь", "Июль", "A\u0432\u0433\u0443\u0441\u0442", "C\u0435\u043D\u0442\u044F\u0431\u0440\u044C", "O\u043A\u0442\u044F\u0431\u0440\u044C", "H\u043E\u044F\u0431\u0440\u044C", "Декабрь"];

    public readonly string[] Czech =
        ["Leden", "Únor", "Březen", "Duben", "Smět", "Červen", "Červenec", "Srpen", "Září", "Říjen", "Listopad", "Prosinec"];

    public readonly string[] Poland =
        ["Styczeń", "Luty", "Marsz", "Kwiecień", "Może", "Czerwiec", "Lipiec", "Sierpień", "Wrzesień", "Październik", "Listopad", "Grudzień"];

    public readonly string[] Japan =
        ["いちがつ", "にがつ", "さんがつ", "しがつ", "ごがつ", "ろくがつ", "しちがつ", "はちがつ", "くがつ", "じゅうがつ", "じゅういちがつ", "じゅうにがつ"];

    public readonly string[] Korea =
        ["일월", "이월", "삼월", "사월", "오월", "유월", "칠월", "팔월", "구월", "시월", "십일월", "십이월"];

    public readonly string[] Vietnam =
        ["Tháng Một", "Tháng Hai", "Tháng Ba", "Tháng Tư", "Tháng Năm", "Tháng Sáu", "Tháng Bảy", "Tháng Tám", "Tháng Chín", "Tháng Mười", "Tháng MườiMột", "Tháng Mười Hai"];

    /// <summary>
    /// The day the calendar counts as today; the daily calendar record sets it to its own date when it is first used.
    /// Until then it is the clock's date.
    /// </summary>
    public static Func<DateTime> Today { get; set; } = () => PlatformServices.Clock.Now;

    /// <summary>The current language's name of the month of the calendar's today.</summary>
    public string MonthStr() => MonthStr(LanguageService.Instance.CurrentLanguageType, Today().Month);

    /// <summary>The name of month <paramref name="month"/> (1 to 12) in <paramref name="language"/>; languages without their own names use English.</summary>
    public string MonthStr(LanguageType language, int month) => Names(language)[Math.Clamp(month, 1, 12) - 1];

    [Engine.Platform.StaticReset]
    internal static void ResetToday() => Today = () => PlatformServices.Clock.Now;

    private string[] Names(LanguageType language) => language switch
    {
        LanguageType.DE => German,
        LanguageType.FR => Franch,
        LanguageType.IT => Italy,
        LanguageType.ES => Spain,
        LanguageType.PT => Portuguesa,
        LanguageType.NL => Dutch,
        LanguageType.HU => Hungary,
        LanguageType.RU => Russian,
        LanguageType.CS => Czech,
        LanguageType.PL => Poland,
        LanguageType.JA => Japan,
        LanguageType.KO => Korea,
        LanguageType.VI => Vietnam,
        _ => English,
    };
}
