namespace Dronefall.Tests;

/// <summary>
/// Words that the game must not say, in each language: a phone's words to a player with a mouse and keys, and names
/// that a player has met under another name.
/// </summary>
public static class SlipWords
{
    public static readonly (string Language, string Pattern)[] All =
    [
        // Words of a phone's screen, in each language.
        ("english", @"\b(?i:tap|taps|tapped|tapping|touch|touches|touched|touching)\b"),
        ("korean", "터치|탭하|탭해"),
        ("japanese", "タップ|タッチ"),
        // A phone's own things, its buzz, its swipe and the phone itself: a computer shakes only the controller.
        ("english", @"\b(?i:vibrat\w*|swip\w*|phones?)\b"),
        ("korean", "휴대폰|스마트폰|스와이프|(?<!컨트롤러 )진동"),
        ("japanese", "スマートフォン|スマホ|スワイプ|(?<!コントローラーを)振動"),
        // A phone's silent mode: what the game shows is its content, as the English settings' tab names it.
        ("korean", "매너 ?모드"),
        ("japanese", "マナーモード"),
        // What ranks a player in a mode is its score, as the hall of fame names it; points are what a player spends.
        ("english", @"\b(?i:raid|arena) points\b"),
        ("korean", "아레나 포인트|레이드 포인트"),
        ("japanese", "アリーナポイント|レイドポイント"),
        // The story's acts are gathered in books; a season is a ranking's, and no book is called one.
        ("english", @"^Season \d+$|\b(?i:seasons?) (through|will appear)|the seasons\."),
        ("korean", @"^시즌 \d+$|시즌은 여기에|시즌을 살펴|이번 시즌을 끝까지"),
        ("japanese", @"^シーズン ?\d+$|シーズンはここに|シーズンを見て|このシーズンをやり遂げ"),
        // A name a player has met under another name.
        ("english", @"\bNyx\b|Super Nova|\bEnchant|MOTOP|Gear Score"),
        ("korean", "인벤토리|슈퍼 노바|인챈트|하루 미션|변형"),
        ("japanese", "スーパー ?ノバ|スーパー ノヴァ|エンチャント|装飾品|1日のミッション|バリエーション"),
        // The move on Space is an evade, as the first battle teaches it; a skill may still dash through enemies.
        ("english", @"\b(?i:dash)\b"),
        ("korean", "대시"),
        ("japanese", "(?<!スタート)ダッシュ"),
        // An enhance mission counts the pieces fed to enhances, not the enhances.
        ("english", @"Enhance gear \d+ times"),
        ("korean", @"장비를 ([2-9]|\d{2,})회 강화"),
        ("japanese", @"装備を([2-9]|\d{2,})回強化"),
        // What the store sells for is store coins, in the store's page as in the shop.
        ("english", @"\bplay coins?\b"),
        ("korean", "플레이 코인"),
        ("japanese", "プレイコイン"),
        // One slot is not slots: a count that may be one stands where no noun has to agree with it.
        ("english", @"\b1 (\w+ )?slots\b"),
        // What a socket holds is a core, and the window that fits them is the sockets.
        ("english", @"\b(?i:runes?)\b"),
        ("korean", "룬"),
        ("japanese", "ルーン"),
        // A fight against another player is a match in the player's own word, as the duel's and arena's texts say.
        ("korean", "PVP|PvP"),
        ("japanese", "PVP|PvP"),
        // The control on the screen is the stick, as the first battle names it.
        ("english", @"\b(?i:joysticks?)\b"),
        ("korean", "조이스틱"),
        ("japanese", "ジョイスティック|フローティング"),
        // An act is worded in the language, as the English says Act; the map's return label reads ACT and the stage
        // in every language.
        ("korean", @"ACT(?!\d+-\d+$)"),
        ("japanese", @"ACT(?!\d+-\d+$)"),
        // A piece's extra options are its added options, as the window that rolls them and the research name them.
        ("english", @"\b(?i:random options?)\b"),
        ("korean", "랜덤 옵션"),
        ("japanese", "ランダムオプション"),
        // The game runs on a computer, not a phone's device.
        ("english", @"\b(?i:devices?)\b"),
        ("korean", "기기"),
        ("japanese", "端末"),
        // A phrase does not stop at a possessive, as a label cut before its noun would.
        ("english", @"\w's$"),
        // The story is the story, as the lobby's card, its missions and its shortcuts call it.
        ("english", @"\b(?i:episodes?)\b"),
        ("korean", "에피소드"),
        ("japanese", "エピソード"),
        // The story's zone holds its acts in seasons, as its button calls them; a chapter is the scenario's.
        ("english", @"^Chapter\b|Chapter Pass"),
        ("korean", @"^챕터 ?[#\d]|챕터 입장권"),
        ("japanese", @"^チャプター ?[#\d]|チャプターパス"),
        // A raid is a raid, as its cards call it, and a clan raid's rows are its levels, as their own heads read.
        ("english", @"\b(?i:dungeons?|division)\b"),
        ("korean", "던전|구역을 처치|이전 구역|구역의 첫"),
        ("japanese", @"ダンジョン|区域\{0\}を撃破|前の区域|区域の最初"),
        // An outpost's floor is a floor, as its stages are named: in Japanese 階, as their titles and the sweep's
        // counter read.
        ("english", @"\b\d+F\b|\{0\}F\b"),
        ("japanese", @"\dF\b|\{0\}F\b|フロア"),
        // The tasks of the mission and event boards are missions, as their windows name them; the one order a
        // player holds is the sweep's item.
        ("english", @"\byour orders\b|^New orders\b"),
        ("korean", "(?<!소탕 )명령서|임무가"),
        ("japanese", "(?<!掃討)指令(?!書|が来)|任務が"),
        // A drone skill's other button raises it as far as the gold goes, not by ten levels.
        ("english", @"\bten at a time\b"),
        ("korean", "열 레벨씩"),
        ("japanese", "10レベルずつ"),
        // A skill goes up by its level-up, as its button says; an enhance is a piece's.
        ("japanese", "スキルは強化"),
        // The story's Easy to Hell are its difficulties, as its rewards call them; a grade is a piece's.
        ("english", @"\bFinish a grade\b"),
        ("korean", "어려운 단계"),
        ("japanese", "難しい段階"),
        // A Korean line speaks to the player without 당신, which reads as a translation; a machine's notice says 귀하.
        ("korean", "당신"),
        // Pip speaks of the player's drones without "my", which in its mouth would be its own.
        ("korean", "에서는 내 드론"),
        // Generosity is a person's, not a reward's, and one costume is counted before its verb, not run into it.
        ("japanese", "太っ腹|1着着"),
        // A character's or a drone's figures are its stats, as the button beside the equipment's panel and the enhance
        // name them; a drone's abilities would read as its skills.
        ("english", @"\b(?i:abilit(y|ies))\b"),
        ("korean", "능력(?!치)"),
        ("japanese", "能力"),
        // A donation is named by its size, in its card as in the clan's log of who gave what.
        ("english", "^(?i:small gift|supply run|grand gesture|spare change)$"),
        ("korean", "^(작은 선물|보급 지원|통 큰 기부|잔돈)$"),
        ("japanese", "^(ささやかな贈り物|補給支援|大盤振る舞い|小銭)$"),
        // A drone going up a grade is its grade up, as its button says; a promotion is to an arena's higher league.
        ("english", @"^Promotion [IVX]+$"),
        ("korean", "진급"),
        ("japanese", "昇進"),
        // What two drones of a pair give is their pair buff, as the formation names it; a boost is dug for.
        ("english", @"\bpairs?\b[^.]*\bboosts?\b"),
        ("korean", "조합이 강화"),
        ("japanese", "ペアでブースト"),
        // A drone's letter is its grade, as its tab and its grade up say; a rank is a piece's.
        ("english", @"\b(?i:drone'?s? rank)\b"),
        ("japanese", "ドローンランク|ドローンのランク"),
        // The clan's fight is its clan battle, as its tile, its window and the hall of fame call it.
        ("english", @"\bClan War\b"),
        // A clan's leader and officers are named as the member list names their positions.
        ("english", @"\b(?i:managers?)\b|\bthe boss and\b"),
        // A drone is bought in its shop, as its button says, not signed for.
        ("english", @"\bsign for\b"),
        ("korean", "계약해요"),
        ("japanese", "契約しよう"),
        // The mailbox is the mail, as its window names it.
        ("japanese", "メールボックス"),
        // A mail's line says that what it carries has come, not to whom it is addressed, which would make the reward
        // the addressee.
        ("korean", "(^| )앞$"),
        ("japanese", "宛て$"),
        // A piece's own figures are its base stats, as its card names them; its options are the added ones.
        ("english", @"\b(?i:base options?)\b"),
        ("korean", "기본 옵션"),
        ("japanese", "基本オプション"),
        // The outpost's sweep of every floor cleared is a sweep, as its window, its counters and its question say.
        ("english", @"\b(?i:all clear)\b"),
        ("korean", "올 ?클리어"),
        ("japanese", "オールクリア"),
        // An exploration's finds are what its drone brought back; the line after the chapter's title is not the
        // chapter coming back.
        ("english", @"^(?i:came back with)"),
        ("korean", @"^이\(가\) 가져온"),
        ("japanese", "^が持ち帰った"),
        // Japanese runs on from its stops and commas without a space, which would open a gap in the line.
        ("japanese", "[。、！？] "),
    ];
}
