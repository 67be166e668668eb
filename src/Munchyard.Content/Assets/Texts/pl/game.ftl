# Polski. Terminy ze słowniczka (../GLOSSARY.md): monety, łączyć, etap, sezon, wstążka.

language-name = Polski

## HUD

hud-animals = Zwierzaki
hud-settings = Ustawienia
hud-goals = Cele
hud-season = Sezon
purchase-Animal = Zwierzak
purchase-Income = Dochód
purchase-Speed = Tempo
purchase-Merge = Połącz
purchase-Decor = Ozdoby
purchase-level = Poziom { $level }
purchase-buy-max = Kup ×{ $count }
state-full = Pełno
state-max = Maks.
state-needs-three = 3 takie
state-merging = Łączenie…
state-building = Budowa…
state-done = Gotowe
state-no-animals = Brak zwierzaków
refusal-full = Krąg jest pełny: połącz 3 takie same
refusal-max = Osiągnięto najwyższy poziom
refusal-needs-three = W kręgu trzeba 3 takich samych
refusal-merging = Zaczekaj na koniec łączenia
refusal-building = Zaczekaj: etap jest w budowie
refusal-done = Wszystkie etapy zbudowane
refusal-cash = Brakuje { $amount }
unlock-goal = Zbierz { $amount }, by otworzyć: { $level }
unlock-banner = Otwarte: { $level }!

## Co daje zakup, nad przyciskami

info-animal = +1 { $breed }: { $from } → { $to ->
    [one] { $to } zwierzak
    [few] { $to } zwierzaki
   *[many] { $to } zwierzaków
}
info-income = każdy posiłek daje { $now } → { $next } więcej
info-speed = posiłek co { $now } → { $next }
info-merge = 3 × { $breed } → 1 × { $next }
info-merge-none = 3 takie same → 1 następnej rasy
info-stage = buduje: { $stage } (etap { $number } z { $count })
info-stage-done = wszystkie etapy zbudowane
info-animal-price = cena rośnie z każdym kupionym tu zwierzakiem
wait-no-income = brak dochodu, by odłożyć
wait-time = twoje za { $time } przy obecnym dochodzie

## Czas słownie

time-seconds = { $count ->
    [one] { $count } sekunda
    [few] { $count } sekundy
   *[many] { $count } sekund
}
time-minutes = { $count ->
    [one] { $count } minuta
    [few] { $count } minuty
   *[many] { $count } minut
}
time-hours = { $count ->
    [one] { $count } godzina
    [few] { $count } godziny
   *[many] { $count } godzin
}
time-days = { $count ->
    [one] { $count } dzień
   *[other] { $count } dni
}
time-pair = { $larger } { $smaller }
time-long = ponad 100 godzin
time-meal-interval = { $seconds } s
time-short-seconds = { $count } s
time-short-minutes = { $count } min
time-short-hours = { $count } godz.
time-short-days = { $count } d.
time-short-pair = { $larger } { $smaller }

## Karty

new-animal-title = Nowy zwierzak!
new-animal-meal = Każdy jego posiłek daje { $amount }
new-animal-share = własny udział w każdym posiłku
new-animal-hint = dotknij, by kontynuować
animals-title = Moje zwierzaki
animals-rank = POZIOM { $level }
hint-tap-close = dotknij, by zamknąć
hint-tap-outside = dotknij obok, by zamknąć
welcome-title = Witaj z powrotem!
welcome-note = Twoje zwierzaki dalej jadły:
welcome-away = Czas nieobecności: { $time }
welcome-capped = Liczy się tylko: { $time }
welcome-collect = Odbierz

## Ustawienia

settings-title = Ustawienia
settings-Volume = Głośność
settings-Effects = Efekty
settings-Music = Muzyka
settings-Sound = Dźwięk
settings-Fullscreen = Pełny ekran
settings-FrameCap = Limit klatek
settings-RestWhenAway = Pauza w tle
settings-AwayEarnings = Dochód offline
settings-Language = Język
settings-ResetProgress = Zacznij od nowa
settings-Numbers = Liczby
settings-ReduceMotion = Mniej ruchu
settings-back = < Wstecz
settings-more = Dalej >
settings-page = strona { $page } z { $pages } · dotknij obok, by zamknąć
notation-Letters = Litery
notation-Scientific = Naukowa
notation-Engineering = Inżynierska
notation-Logarithm = Logarytm
settings-on = Wł.
settings-off = Wył.
settings-uncapped = Bez limitu
settings-per-second = { $count } na sekundę
settings-away-off = Wył.: czas poza grą nic nie daje
settings-away-none = Wł., ale czas się nie liczy
settings-away-cap = Przy zamkniętej grze najwyżej: { $time }
settings-statistics = Statystyki
settings-achievements = ★ Osiągnięcia
reset-question = Zacząć wszystko od zera?
reset-kept = Obecny postęp zostanie obok zapisu
reset-kept-more = jako kopia zapasowa i da się go przywrócić.
reset-confirm = Resetuj
reset-cancel = Graj dalej
stats-played = Czas gry: { $time }
stats-cash = Zarobione monety: { $amount }
stats-meals = Posiłki: { $meals }   Połączenia: { $merges }
stats-breeds = Poznane rasy: { $count }
stats-away = Odebrany dochód offline: { $amount }
stats-longest = Najdłuższa nieobecność: { $time }
stats-none-yet = jeszcze żadna
interface-size = Interfejs { $percent }%
interface-size-fits = Interfejs { $percent }%: w tym oknie mieści się { $fits }%
sound-off = Dźwięk wył.
sound-on = Dźwięk wł.
sound-volume = Głośność { $percent }%

## Sezony

season-heading = Sezon { $season }
season-held = { $ribbons ->
    [one] { $shown } wstążka: dochód +{ $share }
    [few] { $shown } wstążki: dochód +{ $share }
   *[many] { $shown } wstążek: dochód +{ $share }
}
season-gain = { $ribbons ->
    [one] Nowy sezon teraz: +{ $shown } wstążka, dochód +{ $share }
    [few] Nowy sezon teraz: +{ $shown } wstążki, dochód +{ $share }
   *[many] Nowy sezon teraz: +{ $shown } wstążek, dochód +{ $share }
}
season-locked = Otwórz wszystkie miejsca, by zacząć nowy sezon
season-new = Nowy sezon
season-question = Zacząć sezon { $season }?
season-outcome = { $ribbons ->
    [one] +{ $shown } wstążka. Monety, zwierzaki, ulepszenia i miejsca od nowa.
    [few] +{ $shown } wstążki. Monety, zwierzaki, ulepszenia i miejsca od nowa.
   *[many] +{ $shown } wstążek. Monety, zwierzaki, ulepszenia i miejsca od nowa.
}
season-kept = Wstążki, atuty i statystyki zostają.
season-start = Zacznij sezon
season-keep = Zostań w tym
season-perk-line = { $perk } { $level }/{ $top }
season-price = { $price } W
season-max = Maks.
perk-LongerAway = Dłuższa nieobecność
perk-StartCash = Monety na start
perk-FasterMeals = Szybsze posiłki
perk-KeepStages = Zachowaj etapy

## Osiągnięcia

goals-title = Osiągnięcia
goals-header = Zdobyte { $earned } z { $total } · { $share }
goals-share = +{ $percent }% dochodu
goals-earned = Zdobyte
goals-secret = ???
goals-page = { $page } / { $pages }
goals-count = { $progress } / { $threshold }
goals-count-meals = { $progress } / { $threshold } posiłków
goals-count-merges = { $progress } / { $threshold } połączeń
goals-count-breeds = { $progress } / { $threshold } ras
goals-count-purchases = { $progress } / { $threshold } zakupów
goals-count-presses = { $progress } / { $threshold } dotknięć
goals-count-animals = { $progress } / { $threshold } zwierzaków

## Season helpers

settings-Helpers = Pomocnicy
perk-AnimalHelper = Pomocnik zwierzaków
perk-MergeHelper = Pomocnik łączenia
season-helpers = Użyj pomocników
season-estimate = Powrót do dzisiejszych +{ $rate }/s za około { $time }
season-estimate-more = Ponad { $time }, by wrócić do dzisiejszych +{ $rate }/s
season-estimate-working = Liczę, ile potrwa następny sezon…
helpers-none = Nic nie kupiono: zobacz kartę Sezon
helpers-off = Wył.: nic nie jest naciskane za ciebie
helpers-animal = Zwierzak co { $animal } s
helpers-merge = Połącz co { $merge } s
helpers-both = Zwierzak co { $animal } s, połącz co { $merge } s

## Announcements

settings-Announce = Komunikaty
announce-bought = Kupiono: { $what } za { $amount }
announce-refused = { $what }: { $why }
announce-refused-plain = { $what }: nie teraz
announce-new-breed = Nowy zwierzak: { $name }
announce-level-open = Otwarte: { $level }
announce-achievement = Osiągnięcie: { $name }
announce-welcome-back = Witaj z powrotem: twoje zwierzaki zarobiły { $amount }
announce-can-buy = można kupić
announce-cannot-buy = jeszcze nie można kupić
announce-more = więcej
announce-less = mniej
announce-next = dalej
announce-previous = wstecz

## Save as text

settings-CopySave = Kopiuj zapis
settings-PasteSave = Wklej zapis
settings-copy = Kopiuj
settings-paste = Wklej
save-copied = W schowku: { $count } znaków
save-copy-failed = Brak dostępu do schowka
import-question = Zastąpić tę grę?
import-body = Zapis ze schowka zajmie jej miejsce.
import-kept = Obecny postęp zostanie obok zapisu
import-kept-more = jako kopia zapasowa i da się go przywrócić.
import-refused = Nie wklejono
import-unchanged = Nic się nie zmieniło.
import-confirm = Zastąp
import-cancel = Zostaw tę grę

## First-minute hints

settings-Hints = Podpowiedzi
reset-keep-achievements = Zachowaj osiągnięcia
hint-first-animal = Kup pierwszego zwierzaka
hint-more-animals = Kup drugiego i trzeciego
hint-merge = Trzy takie same: połącz je w lepszego
hint-income = Więcej dochodu z każdego posiłku
hint-stage = Zbuduj pierwszy etap miejsca
hint-hold = Zatrzymaj: { $amount } otwiera: { $level }
hint-new-level = Otwarte: { $level }. Zajrzyj tam
