# Deutsch. Begriffe wie im Glossar (../GLOSSARY.md): Geld, vereinen, Ausbau, Saison, Schleife.

language-name = Deutsch

## HUD

hud-animals = Tiere
hud-settings = Optionen
hud-goals = Ziele
hud-season = Saison
purchase-Animal = Tier
purchase-Income = Ertrag
purchase-Speed = Tempo
purchase-Merge = Vereinen
purchase-Decor = Deko
purchase-level = Stufe { $level }
purchase-buy-max = Kauf ×{ $count }
state-full = Voll
state-max = Max
state-needs-three = 3 gleiche
state-merging = Vereint …
state-building = Baut …
state-done = Fertig
state-no-animals = Noch keine Tiere
refusal-full = Der Kreis ist voll: vereine 3 gleiche
refusal-max = Die höchste Stufe ist erreicht
refusal-needs-three = Es braucht 3 gleiche im Kreis
refusal-merging = Warte, bis sie vereint sind
refusal-building = Warte: der Ausbau läuft
refusal-done = Alles ist ausgebaut
refusal-cash = Dir fehlen { $amount }
unlock-goal = Halte { $amount }, um { $level } zu öffnen
unlock-banner = { $level } ist offen!

## Was ein Kauf bringt, über den Knöpfen

info-animal = +1 { $breed }: { $from } → { $to ->
    [one] { $to } Tier
   *[other] { $to } Tiere
}
info-income = jede Mahlzeit bringt { $now } → { $next } mehr
info-speed = eine Mahlzeit alle { $now } → { $next }
info-merge = 3 × { $breed } → 1 × { $next }
info-merge-none = 3 gleiche → 1 der nächsten Rasse
info-stage = baut: { $stage } (Ausbau { $number } von { $count })
info-stage-done = alles ist ausgebaut
info-animal-price = der Preis steigt mit jedem Tier, das du hier kaufst
wait-no-income = noch kein Ertrag zum Sparen
wait-time = deins in { $time } beim jetzigen Ertrag

## Dauer in Worten

time-seconds = { $count ->
    [one] 1 Sekunde
   *[other] { $count } Sekunden
}
time-minutes = { $count ->
    [one] 1 Minute
   *[other] { $count } Minuten
}
time-hours = { $count ->
    [one] 1 Stunde
   *[other] { $count } Stunden
}
time-days = { $count ->
    [one] 1 Tag
   *[other] { $count } Tage
}
time-pair = { $larger } { $smaller }
time-long = mehr als 100 Stunden
time-meal-interval = { $seconds } s
time-short-seconds = { $count } Sek.
time-short-minutes = { $count } Min.
time-short-hours = { $count } Std.
time-short-days = { $count } T.
time-short-pair = { $larger } { $smaller }

## Karten

new-animal-title = Neues Tier!
new-animal-meal = Jede Mahlzeit bringt { $amount }
new-animal-share = sein eigener Anteil an jeder Mahlzeit
new-animal-hint = tippen zum Weitermachen
animals-title = Meine Tiere
animals-rank = STUFE { $level }
hint-tap-close = tippen zum Schließen
hint-tap-outside = daneben tippen zum Schließen
welcome-title = Willkommen zurück!
welcome-note = Deine Tiere haben weitergefressen:
welcome-away = Du warst { $time } weg
welcome-capped = Nur die ersten { $time } zählen
welcome-collect = Einsammeln

## Optionen

settings-title = Optionen
settings-Volume = Lautstärke
settings-Effects = Effekte
settings-Music = Musik
settings-Sound = Ton
settings-Fullscreen = Vollbild
settings-FrameCap = Bildrate
settings-RestWhenAway = Pause im Hintergrund
settings-AwayEarnings = Offline-Ertrag
settings-Language = Sprache
settings-ResetProgress = Neu anfangen
settings-Numbers = Zahlen
settings-ReduceMotion = Weniger Bewegung
settings-back = < Zurück
settings-more = Mehr >
settings-page = Seite { $page } von { $pages } · daneben tippen zum Schließen
notation-Letters = Buchstaben
notation-Scientific = Wissenschaftlich
notation-Engineering = Technisch
notation-Logarithm = Logarithmus
settings-on = An
settings-off = Aus
settings-uncapped = Unbegrenzt
settings-per-second = { $count } pro Sekunde
settings-away-off = Aus: Zeit im Hintergrund bringt nichts
settings-away-none = An, aber keine Zeit zählt
settings-away-cap = Bis zu { $time }, solange das Spiel zu ist
settings-statistics = Statistik
settings-achievements = ★ Erfolge
reset-question = Ganz von vorn anfangen?
reset-kept = Dein jetziger Spielstand bleibt neben dem Speicher
reset-kept-more = als Sicherung erhalten und lässt sich zurückholen.
reset-confirm = Neu anfangen
reset-cancel = Weiterspielen
stats-played = Gespielt: { $time }
stats-cash = Geld verdient: { $amount }
stats-meals = Mahlzeiten: { $meals }   Vereint: { $merges }
stats-breeds = Rassen getroffen: { $count }
stats-away = Offline-Ertrag eingesammelt: { $amount }
stats-longest = Längste Abwesenheit: { $time }
stats-none-yet = noch keine
interface-size = Oberfläche { $percent } %
interface-size-fits = Oberfläche { $percent } %: { $fits } % passen in dieses Fenster
sound-off = Ton aus
sound-on = Ton an
sound-volume = Lautstärke { $percent } %

## Saisons

season-heading = Saison { $season }
season-held = { $ribbons ->
    [one] { $shown } Schleife: Ertrag +{ $share }
   *[other] { $shown } Schleifen: Ertrag +{ $share }
}
season-gain = { $ribbons ->
    [one] Neue Saison jetzt: +{ $shown } Schleife, Ertrag +{ $share }
   *[other] Neue Saison jetzt: +{ $shown } Schleifen, Ertrag +{ $share }
}
season-locked = Öffne jeden Ort für eine neue Saison
season-new = Neue Saison
season-question = Saison { $season } beginnen?
season-outcome = { $ribbons ->
    [one] +{ $shown } Schleife. Geld, Tiere, Stufen und Orte beginnen neu.
   *[other] +{ $shown } Schleifen. Geld, Tiere, Stufen und Orte beginnen neu.
}
season-kept = Schleifen, Vorteile und Statistik bleiben.
season-start = Saison beginnen
season-keep = Diese Saison behalten
season-perk-line = { $perk } { $level }/{ $top }
season-price = { $price } S
season-max = Max
perk-LongerAway = Länger weg
perk-StartCash = Startgeld
perk-FasterMeals = Schneller fressen
perk-KeepStages = Ausbau behalten

## Erfolge

goals-title = Erfolge
goals-header = { $earned } von { $total } geschafft · { $share }
goals-share = +{ $percent } % Ertrag
goals-earned = Geschafft
goals-secret = ???
goals-page = { $page } / { $pages }
goals-count = { $progress } / { $threshold }
goals-count-meals = { $progress } / { $threshold } Mahlzeiten
goals-count-merges = { $progress } / { $threshold } Vereinigungen
goals-count-breeds = { $progress } / { $threshold } Rassen
goals-count-purchases = { $progress } / { $threshold } Käufe
goals-count-presses = { $progress } / { $threshold } Drücke
goals-count-animals = { $progress } / { $threshold } Tiere

## Season helpers

settings-Helpers = Helfer
perk-AnimalHelper = Tier-Helfer
perk-MergeHelper = Vereinen-Helfer
season-helpers = Helfer nutzen
season-estimate = Zurück auf heutige +{ $rate }/s in etwa { $time }
season-estimate-more = Über { $time }, bis wieder +{ $rate }/s wie heute
season-estimate-working = Berechne, wie lang die nächste Saison dauert …
helpers-none = Noch keine gekauft: siehe Saisonkarte
helpers-off = Aus: nichts wird für dich gedrückt
helpers-animal = Tier alle { $animal } s
helpers-merge = Vereinen alle { $merge } s
helpers-both = Tier alle { $animal } s, Vereinen alle { $merge } s

## Announcements

settings-Announce = Ansagen
announce-bought = { $what } für { $amount } gekauft
announce-refused = { $what }: { $why }
announce-refused-plain = { $what }: gerade nicht
announce-new-breed = Neues Tier: { $name }
announce-level-open = { $level } ist offen
announce-achievement = Erfolg: { $name }
announce-welcome-back = Willkommen zurück: deine Tiere haben { $amount } verdient
announce-can-buy = kaufbar
announce-cannot-buy = noch nicht kaufbar
announce-more = mehr
announce-less = weniger
announce-next = weiter
announce-previous = zurück

## Save as text

settings-CopySave = Spielstand kopieren
settings-PasteSave = Spielstand einfügen
settings-copy = Kopieren
settings-paste = Einfügen
save-copied = In der Zwischenablage: { $count } Zeichen
save-copy-failed = Kein Zugriff auf die Zwischenablage
import-question = Dieses Spiel ersetzen?
import-body = Der Spielstand aus der Zwischenablage tritt an seine Stelle.
import-kept = Dein jetziger Spielstand bleibt neben dem Speicher
import-kept-more = als Sicherung erhalten und lässt sich zurückholen.
import-refused = Nicht eingefügt
import-unchanged = Nichts wurde geändert.
import-confirm = Ersetzen
import-cancel = Dieses Spiel behalten

## First-minute hints

settings-Hints = Tipps
reset-keep-achievements = Erfolge behalten
hint-first-animal = Kauf dein erstes Tier
hint-more-animals = Kauf ein zweites und ein drittes
hint-merge = Drei gleiche: vereine sie zu einem besseren
hint-income = Mehr Ertrag für jede Mahlzeit
hint-stage = Bau den ersten Ausbau des Ortes
hint-hold = Behalte es: { $amount } öffnen { $level }
hint-new-level = { $level } ist offen: schau es dir an
