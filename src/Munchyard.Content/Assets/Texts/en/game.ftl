# The interface's words. Amounts come in already written in the chosen notation ($amount: "1.2K$");
# counts ($count and the like) pick the plural form. See the README's "Texts" section.

language-name = English

## The HUD

hud-animals = Animals
hud-settings = Settings
hud-goals = Goals
hud-season = Season
purchase-Animal = Animal
purchase-Income = Income
purchase-Speed = Speed
purchase-Merge = Merge
purchase-Decor = Decor
purchase-level = Level { $level }
purchase-buy-max = Buy ×{ $count }
state-full = Full
state-max = Max
state-needs-three = 3 alike
state-merging = Merging
state-building = Building
state-done = Done
state-no-animals = No animals
refusal-full = The ring is full: merge 3 alike
refusal-max = The top level is reached
refusal-needs-three = Needs 3 alike in the ring
refusal-merging = Wait for the merge
refusal-building = Wait: the stage is building
refusal-done = Every stage is built
refusal-cash = Need { $amount } more
unlock-goal = Hold { $amount } to open { $level }
unlock-banner = { $level } unlocked!

## What a purchase gives, over the buttons

info-animal = one more { $breed }: { $from } → { $to ->
    [one] { $to } animal
   *[other] { $to } animals
}
info-income = every meal pays { $now } → { $next } more
info-speed = a meal every { $now } → { $next }
info-merge = 3 × { $breed } → 1 × { $next }
info-merge-none = 3 alike → 1 of the next breed
info-stage = builds the { $stage }: stage { $number } of { $count }
info-stage-done = every stage is built
info-animal-price = the price grows with each one bought
wait-no-income = no income yet to save it up
wait-time = yours in { $time } at today's income

## Durations in words: the two largest units, whole ones

time-seconds = { $count ->
    [one] 1 second
   *[other] { $count } seconds
}
time-minutes = { $count ->
    [one] 1 minute
   *[other] { $count } minutes
}
time-hours = { $count ->
    [one] 1 hour
   *[other] { $count } hours
}
time-days = { $count ->
    [one] 1 day
   *[other] { $count } days
}
time-pair = { $larger } { $smaller }
time-long = more than 100 hours
time-meal-interval = { $seconds } s
time-short-seconds = { $count } s
time-short-minutes = { $count } min
time-short-hours = { $count } h
time-short-days = { $count } d
time-short-pair = { $larger } { $smaller }

## Cards

new-animal-title = New animal!
new-animal-meal = Each meal it eats pays { $amount }
new-animal-share = its own share of each meal
new-animal-hint = tap to continue
animals-title = My animals
animals-rank = LEVEL { $level }
hint-tap-close = tap to close
hint-tap-outside = tap outside to close
welcome-title = Welcome back!
welcome-note = Your animals kept eating:
welcome-away = You were away { $time }
welcome-capped = Only the first { $time } count
welcome-collect = Collect

## Settings

settings-title = Settings
settings-Volume = Volume
settings-Effects = Effects
settings-Music = Music
settings-Sound = Sound
settings-Fullscreen = Fullscreen
settings-FrameCap = Frame cap
settings-RestWhenAway = Rest when away
settings-AwayEarnings = Away earnings
settings-Language = Language
settings-ResetProgress = Reset progress
settings-Numbers = Numbers
settings-Helpers = Helpers
settings-ReduceMotion = Reduce motion
settings-Hints = Hints
settings-Announce = Announce
settings-back = < Back
settings-more = More >
settings-page = page { $page } of { $pages } · tap outside to close
notation-Letters = Letters
notation-Scientific = Scientific
notation-Engineering = Engineering
notation-Logarithm = Logarithm
settings-on = On
settings-off = Off
settings-uncapped = Uncapped
settings-per-second = { $count } a second
settings-away-off = Off: closed time earns nothing
settings-away-none = On, but no time counts
settings-away-cap = Up to { $time } while closed
settings-statistics = Statistics
settings-achievements = ★ Achievements
reset-question = Start over from nothing?
reset-kept = Your progress now is kept beside the save
reset-kept-more = as a backup, and can be put back.
reset-confirm = Reset
reset-cancel = Keep playing
reset-keep-achievements = Keep achievements
settings-CopySave = Copy save
settings-PasteSave = Paste save
settings-copy = Copy
settings-paste = Paste
save-copied = On the clipboard: { $count } characters
save-copy-failed = Could not reach the clipboard
import-question = Replace this game?
import-body = The save from the clipboard takes its place.
import-kept = Your progress now is kept beside the save
import-kept-more = as a backup, and can be put back.
import-refused = Not pasted
import-unchanged = Nothing was changed.
import-confirm = Replace
import-cancel = Keep this game
stats-played = Time played: { $time }
stats-cash = Cash earned: { $amount }
stats-meals = Meals eaten: { $meals }   Merges: { $merges }
stats-breeds = Breeds met: { $count }
stats-away = Away earnings collected: { $amount }
stats-longest = Longest absence: { $time }
stats-none-yet = none yet
interface-size = Interface { $percent }%
interface-size-fits = Interface { $percent }%: { $fits }% fits this window
sound-off = Sound off
sound-on = Sound on
sound-volume = Volume { $percent }%

## Seasons

season-heading = Season { $season }
season-held = { $ribbons ->
    [one] { $shown } Ribbon: income +{ $share }
   *[other] { $shown } Ribbons: income +{ $share }
}
season-gain = { $ribbons ->
    [one] A new season now: +{ $shown } Ribbon, income +{ $share }
   *[other] A new season now: +{ $shown } Ribbons, income +{ $share }
}
season-locked = Open every level to start a new season
season-new = New season
season-question = Start season { $season }?
season-outcome = { $ribbons ->
    [one] +{ $shown } Ribbon. Cash, animals, upgrades and levels start again.
   *[other] +{ $shown } Ribbons. Cash, animals, upgrades and levels start again.
}
season-kept = Ribbons, perks and statistics stay.
season-start = Start season
season-keep = Keep this season
season-perk-line = { $perk } { $level }/{ $top }
season-price = { $price } R
season-max = Max
perk-LongerAway = Longer away
perk-StartCash = Start with Cash
perk-FasterMeals = Faster meals
perk-KeepStages = Keep stages
perk-AnimalHelper = Animal helper
perk-MergeHelper = Merge helper
season-helpers = Use helpers
season-estimate = Back to today's +{ $rate }/s in about { $time }
season-estimate-more = Over { $time } to earn today's +{ $rate }/s again
season-estimate-working = Working out how long the next season takes…
helpers-none = None bought yet: see the Season card
helpers-off = Off: nothing is pressed for you
helpers-animal = Animal every { $animal } s
helpers-merge = Merge every { $merge } s
helpers-both = Animal every { $animal } s, Merge every { $merge } s

## Achievements

goals-title = Achievements
goals-header = { $earned } of { $total } earned · { $share }
goals-share = +{ $percent }% income
goals-earned = Earned
goals-secret = ???
goals-page = { $page } / { $pages }
goals-count = { $progress } / { $threshold }
goals-count-meals = { $progress } / { $threshold } meals
goals-count-merges = { $progress } / { $threshold } merges
goals-count-breeds = { $progress } / { $threshold } breeds
goals-count-purchases = { $progress } / { $threshold } purchases
goals-count-presses = { $progress } / { $threshold } presses
goals-count-animals = { $progress } / { $threshold } animals

# The first minutes' hints.
hint-first-animal = Buy your first animal
hint-more-animals = Buy a second and a third
hint-merge = Three alike: merge them into a better one
hint-income = More income for every meal
hint-stage = Build the first stage of the place
hint-hold = Keep it: holding { $amount } opens { $level }
hint-new-level = { $level } is open: go and see

## Spoken lines, with Announce on: one short line a moment or a move of the focus.
announce-bought = Bought { $what } for { $amount }
announce-refused = { $what }: { $why }
announce-refused-plain = { $what }: not now
announce-new-breed = New animal: { $name }
announce-level-open = { $level } is open
announce-achievement = Achievement: { $name }
announce-welcome-back = Welcome back: your animals earned { $amount }
announce-can-buy = can buy
announce-cannot-buy = cannot buy yet
announce-more = more
announce-less = less
announce-next = next
announce-previous = previous
