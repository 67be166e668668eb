# 日本語。用語は用語集（../GLOSSARY.md）のとおり：コイン、合体、ステージ、シーズン、リボン。

language-name = 日本語

## HUD

hud-animals = どうぶつ
hud-settings = 設定
hud-goals = 実績
hud-season = シーズン
purchase-Animal = どうぶつ
purchase-Income = 収入
purchase-Speed = スピード
purchase-Merge = 合体
purchase-Decor = かざり
purchase-level = レベル { $level }
purchase-buy-max = ×{ $count } 買う
state-full = 満員
state-max = 最大
state-needs-three = 同じ3匹が必要
state-merging = 合体中
state-building = 建設中
state-done = 完成
state-no-animals = どうぶつ なし
refusal-full = 輪がいっぱい：同じ3匹を合体しよう
refusal-max = 最高レベルに達しました
refusal-needs-three = 輪に同じ3匹が必要です
refusal-merging = 合体が終わるまで待ってね
refusal-building = 待ってね：ステージを建設中
refusal-done = すべてのステージが完成
refusal-cash = あと { $amount } 必要
unlock-goal = { $amount } 持つと{ $level }が開く
unlock-banner = { $level }が開いた！

## 購入の効果（ボタンの上）

info-animal = { $breed }を1匹追加：{ $from } → { $to }匹
info-income = 1回の食事ごとに { $now } → { $next } 多く
info-speed = 食事の間隔 { $now } → { $next }
info-merge = { $breed } ×3 → { $next } ×1
info-merge-none = 同じ3匹 → 次の種類1匹
info-stage = { $stage }を建てる（ステージ { $number }/{ $count }）
info-stage-done = すべてのステージが完成
info-animal-price = ここで買うたびに値段が上がります
wait-no-income = まだ収入がないので貯められません
wait-time = 今の収入で { $time } 後に買えます

## 時間のことば

time-seconds = { $count }秒
time-minutes = { $count }分
time-hours = { $count }時間
time-days = { $count }日
time-pair = { $larger }{ $smaller }
time-long = 100時間以上
time-meal-interval = { $seconds }秒
time-short-seconds = { $count }秒
time-short-minutes = { $count }分
time-short-hours = { $count }時間
time-short-days = { $count }日
time-short-pair = { $larger }{ $smaller }

## カード

new-animal-title = 新しいどうぶつ！
new-animal-meal = 1回の食事で { $amount }
new-animal-share = 食事ごとに自分の取り分
new-animal-hint = タップして続ける
animals-title = わたしのどうぶつ
animals-rank = レベル { $level }
hint-tap-close = タップして閉じる
hint-tap-outside = 外側をタップして閉じる
welcome-title = おかえりなさい！
welcome-note = どうぶつたちは食べ続けていました：
welcome-away = { $time }のあいだ留守でした
welcome-capped = 最初の{ $time }だけが数えられます
welcome-collect = 受け取る

## 設定

settings-title = 設定
settings-Volume = 音量
settings-Effects = 効果音
settings-Music = 音楽
settings-Sound = サウンド
settings-Fullscreen = 全画面
settings-FrameCap = フレームレート
settings-RestWhenAway = 裏では休む
settings-AwayEarnings = 留守中の収入
settings-Language = 言語
settings-ResetProgress = 最初から
settings-Numbers = 数字
settings-ReduceMotion = 動きを減らす
settings-back = < 戻る
settings-more = 次へ >
settings-page = { $page }/{ $pages }ページ · 外側をタップして閉じる
notation-Letters = 文字
notation-Scientific = 科学的
notation-Engineering = 工学的
notation-Logarithm = 対数
settings-on = オン
settings-off = オフ
settings-uncapped = 制限なし
settings-per-second = 毎秒{ $count }
settings-away-off = オフ：閉じている間は稼ぎません
settings-away-none = オン、でも時間は数えません
settings-away-cap = 閉じている間 最大{ $time }
settings-statistics = 統計
settings-achievements = ★ 実績
reset-question = 最初からやり直しますか？
reset-kept = 今の進行はセーブの横に
reset-kept-more = バックアップとして残り、元に戻せます。
reset-confirm = リセット
reset-cancel = 続ける
stats-played = プレイ時間：{ $time }
stats-cash = 稼いだコイン：{ $amount }
stats-meals = 食事：{ $meals }   合体：{ $merges }
stats-breeds = 出会った種類：{ $count }
stats-away = 留守中の収入：{ $amount }
stats-longest = 最長の留守：{ $time }
stats-none-yet = まだなし
interface-size = 画面の大きさ { $percent }%
interface-size-fits = 画面の大きさ { $percent }%：このウィンドウには{ $fits }%
sound-off = サウンドオフ
sound-on = サウンドオン
sound-volume = 音量 { $percent }%

## シーズン

season-heading = シーズン{ $season }
season-held = リボン{ $shown }本：収入 +{ $share }
season-gain = 今新しいシーズンなら：リボン +{ $shown }本、収入 +{ $share }
season-locked = すべての場所を開くと新しいシーズンを始められます
season-new = 新シーズン
season-question = シーズン{ $season }を始めますか？
season-outcome = リボン +{ $shown }本。コイン、どうぶつ、強化、場所は最初から。
season-kept = リボン、特典、統計は残ります。
season-start = シーズン開始
season-keep = このシーズンのまま
season-perk-line = { $perk } { $level }/{ $top }
season-price = { $price } R
season-max = 最大
perk-LongerAway = 留守をのばす
perk-StartCash = スタートコイン
perk-FasterMeals = はやく食べる
perk-KeepStages = ステージを残す

## 実績

goals-title = 実績
goals-header = { $total }個中{ $earned }個達成 · { $share }
goals-share = 収入 +{ $percent }%
goals-earned = 達成
goals-secret = ？？？
goals-page = { $page } / { $pages }
goals-count = { $progress } / { $threshold }
goals-count-meals = { $progress } / { $threshold } 食
goals-count-merges = { $progress } / { $threshold } 回
goals-count-breeds = { $progress } / { $threshold } 種類
goals-count-purchases = { $progress } / { $threshold } 回
goals-count-presses = { $progress } / { $threshold } 回
goals-count-animals = { $progress } / { $threshold } 匹

## Season helpers

settings-Helpers = お手伝い
perk-AnimalHelper = どうぶつのお手伝い
perk-MergeHelper = 合体のお手伝い
season-helpers = お手伝いを使う
season-estimate = 約{ $time }で今の +{ $rate }/s に戻ります
season-estimate-more = 今の +{ $rate }/s に戻るまで{ $time }以上
season-estimate-working = 次のシーズンの長さを計算中…
helpers-none = まだ買っていません：シーズンカードへ
helpers-off = オフ：代わりに押しません
helpers-animal = どうぶつ { $animal }秒ごと
helpers-merge = 合体 { $merge }秒ごと
helpers-both = どうぶつ { $animal }秒ごと、合体 { $merge }秒ごと

## Announcements

settings-Announce = 読み上げ
announce-bought = { $what }を{ $amount }で購入
announce-refused = { $what }：{ $why }
announce-refused-plain = { $what }：今はできません
announce-new-breed = 新しいどうぶつ：{ $name }
announce-level-open = { $level }が開いた
announce-achievement = 実績：{ $name }
announce-welcome-back = おかえりなさい：どうぶつたちが{ $amount }稼ぎました
announce-can-buy = 買えます
announce-cannot-buy = まだ買えません
announce-more = 多く
announce-less = 少なく
announce-next = 次
announce-previous = 前

## Save as text

settings-CopySave = セーブをコピー
settings-PasteSave = セーブを貼り付け
settings-copy = コピー
settings-paste = 貼り付け
save-copied = クリップボードに{ $count }文字
save-copy-failed = クリップボードを使えません
import-question = このゲームと入れ替えますか？
import-body = クリップボードのセーブがこれに代わります。
import-kept = 今の進行はセーブの横に
import-kept-more = バックアップとして残り、元に戻せます。
import-refused = 貼り付けませんでした
import-unchanged = 何も変わっていません。
import-confirm = 入れ替える
import-cancel = このまま続ける

## First-minute hints

settings-Hints = ヒント
reset-keep-achievements = 実績を残す
hint-first-animal = はじめてのどうぶつを買おう
hint-more-animals = 2匹目と3匹目を買おう
hint-merge = 同じ3匹：合体してもっといい1匹に
hint-income = 食事ごとの収入をふやそう
hint-stage = この場所の最初のステージを建てよう
hint-hold = そのまま：{ $amount }持つと{ $level }が開く
hint-new-level = { $level }が開いた：見に行こう
