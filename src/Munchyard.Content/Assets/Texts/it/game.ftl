# Italiano. Termini del glossario (../GLOSSARY.md): monete, fondere, fase, stagione, nastro.

language-name = Italiano

## HUD

hud-animals = Animali
hud-settings = Opzioni
hud-goals = Obiettivi
hud-season = Stagione
purchase-Animal = Animale
purchase-Income = Rendita
purchase-Speed = Velocità
purchase-Merge = Fondi
purchase-Decor = Decoro
purchase-level = Livello { $level }
purchase-buy-max = Compra ×{ $count }
state-full = Pieno
state-max = Max
state-needs-three = 3 uguali
state-merging = Fusione…
state-building = In corso…
state-done = Fatto
state-no-animals = Nessun animale
refusal-full = Il cerchio è pieno: fondi 3 uguali
refusal-max = Hai raggiunto il livello massimo
refusal-needs-three = Servono 3 uguali nel cerchio
refusal-merging = Aspetta la fine della fusione
refusal-building = Aspetta: la fase è in costruzione
refusal-done = Tutte le fasi sono costruite
refusal-cash = Mancano { $amount }
unlock-goal = Tieni { $amount } per aprire { $level }
unlock-banner = { $level } è aperto!

## Che cosa dà un acquisto, sopra i pulsanti

info-animal = +1 { $breed }: { $from } → { $to ->
    [one] { $to } animale
   *[other] { $to } animali
}
info-income = ogni pasto rende { $now } → { $next } in più
info-speed = un pasto ogni { $now } → { $next }
info-merge = 3 × { $breed } → 1 × { $next }
info-merge-none = 3 uguali → 1 della razza seguente
info-stage = costruisce: { $stage } (fase { $number } di { $count })
info-stage-done = tutte le fasi sono costruite
info-animal-price = il prezzo sale con ogni animale comprato qui
wait-no-income = ancora nessuna rendita per risparmiare
wait-time = tuo tra { $time } con la rendita di oggi

## Durate in parole

time-seconds = { $count ->
    [one] { $count } secondo
   *[other] { $count } secondi
}
time-minutes = { $count ->
    [one] { $count } minuto
   *[other] { $count } minuti
}
time-hours = { $count ->
    [one] { $count } ora
   *[other] { $count } ore
}
time-days = { $count ->
    [one] { $count } giorno
   *[other] { $count } giorni
}
time-pair = { $larger } e { $smaller }
time-long = più di 100 ore
time-meal-interval = { $seconds } s
time-short-seconds = { $count } s
time-short-minutes = { $count } min
time-short-hours = { $count } h
time-short-days = { $count } g
time-short-pair = { $larger } { $smaller }

## Schede

new-animal-title = Nuovo animale!
new-animal-meal = Ogni suo pasto rende { $amount }
new-animal-share = la sua parte di ogni pasto
new-animal-hint = tocca per continuare
animals-title = I miei animali
animals-rank = LIVELLO { $level }
hint-tap-close = tocca per chiudere
hint-tap-outside = tocca fuori per chiudere
welcome-title = Bentornato!
welcome-note = I tuoi animali hanno continuato a mangiare:
welcome-away = Sei stato via { $time }
welcome-capped = Contano solo le prime { $time }
welcome-collect = Raccogli

## Opzioni

settings-title = Opzioni
settings-Volume = Volume
settings-Effects = Effetti
settings-Music = Musica
settings-Sound = Audio
settings-Fullscreen = Schermo intero
settings-FrameCap = Limite FPS
settings-RestWhenAway = Pausa in background
settings-AwayEarnings = Guadagni in assenza
settings-Language = Lingua
settings-ResetProgress = Ricomincia
settings-Numbers = Numeri
settings-ReduceMotion = Meno movimento
settings-back = < Indietro
settings-more = Altro >
settings-page = pagina { $page } di { $pages } · tocca fuori per chiudere
notation-Letters = Lettere
notation-Scientific = Scientifica
notation-Engineering = Ingegneristica
notation-Logarithm = Logaritmo
settings-on = Sì
settings-off = No
settings-uncapped = Senza limite
settings-per-second = { $count } al secondo
settings-away-off = No: il tempo chiuso non rende nulla
settings-away-none = Sì, ma nessun tempo conta
settings-away-cap = Fino a { $time } a gioco chiuso
settings-statistics = Statistiche
settings-achievements = ★ Obiettivi
reset-question = Ricominciare da zero?
reset-kept = I tuoi progressi di ora restano accanto al salvataggio
reset-kept-more = come copia di sicurezza, e si possono ripristinare.
reset-confirm = Ricomincia
reset-cancel = Continua a giocare
stats-played = Tempo di gioco: { $time }
stats-cash = Monete guadagnate: { $amount }
stats-meals = Pasti: { $meals }   Fusioni: { $merges }
stats-breeds = Razze incontrate: { $count }
stats-away = Guadagni in assenza raccolti: { $amount }
stats-longest = Assenza più lunga: { $time }
stats-none-yet = ancora nessuna
interface-size = Interfaccia { $percent }%
interface-size-fits = Interfaccia { $percent }%: in questa finestra entra il { $fits }%
sound-off = Audio spento
sound-on = Audio acceso
sound-volume = Volume { $percent }%

## Stagioni

season-heading = Stagione { $season }
season-held = { $ribbons ->
    [one] { $shown } nastro: rendita +{ $share }
   *[other] { $shown } nastri: rendita +{ $share }
}
season-gain = { $ribbons ->
    [one] Nuova stagione ora: +{ $shown } nastro, rendita +{ $share }
   *[other] Nuova stagione ora: +{ $shown } nastri, rendita +{ $share }
}
season-locked = Apri tutti i luoghi per una nuova stagione
season-new = Nuova stagione
season-question = Iniziare la stagione { $season }?
season-outcome = { $ribbons ->
    [one] +{ $shown } nastro. Monete, animali, potenziamenti e luoghi ripartono da zero.
   *[other] +{ $shown } nastri. Monete, animali, potenziamenti e luoghi ripartono da zero.
}
season-kept = Nastri, vantaggi e statistiche restano.
season-start = Inizia stagione
season-keep = Resta in questa
season-perk-line = { $perk } { $level }/{ $top }
season-price = { $price } N
season-max = Max
perk-LongerAway = Assenza più lunga
perk-StartCash = Monete iniziali
perk-FasterMeals = Pasti più rapidi
perk-KeepStages = Tieni le fasi

## Obiettivi

goals-title = Obiettivi
goals-header = { $earned } di { $total } raggiunti · { $share }
goals-share = +{ $percent }% di rendita
goals-earned = Raggiunto
goals-secret = ???
goals-page = { $page } / { $pages }
goals-count = { $progress } / { $threshold }
goals-count-meals = { $progress } / { $threshold } pasti
goals-count-merges = { $progress } / { $threshold } fusioni
goals-count-breeds = { $progress } / { $threshold } razze
goals-count-purchases = { $progress } / { $threshold } acquisti
goals-count-presses = { $progress } / { $threshold } tocchi
goals-count-animals = { $progress } / { $threshold } animali

## Season helpers

settings-Helpers = Aiutanti
perk-AnimalHelper = Aiutante animali
perk-MergeHelper = Aiutante fusione
season-helpers = Usa gli aiutanti
season-estimate = Di nuovo a +{ $rate }/s di oggi in circa { $time }
season-estimate-more = Oltre { $time } per tornare a +{ $rate }/s di oggi
season-estimate-working = Calcolo della durata della prossima stagione…
helpers-none = Nessuno comprato: vedi la scheda Stagione
helpers-off = No: nessuno preme per te
helpers-animal = Animale ogni { $animal } s
helpers-merge = Fondi ogni { $merge } s
helpers-both = Animale ogni { $animal } s, fondi ogni { $merge } s

## Announcements

settings-Announce = Annunci
announce-bought = Comprato { $what } per { $amount }
announce-refused = { $what }: { $why }
announce-refused-plain = { $what }: non ora
announce-new-breed = Nuovo animale: { $name }
announce-level-open = { $level } è aperto
announce-achievement = Obiettivo: { $name }
announce-welcome-back = Bentornato: i tuoi animali hanno guadagnato { $amount }
announce-can-buy = acquistabile
announce-cannot-buy = non ancora acquistabile
announce-more = più
announce-less = meno
announce-next = avanti
announce-previous = indietro

## Save as text

settings-CopySave = Copia partita
settings-PasteSave = Incolla partita
settings-copy = Copia
settings-paste = Incolla
save-copied = Negli appunti: { $count } caratteri
save-copy-failed = Appunti non raggiungibili
import-question = Sostituire questa partita?
import-body = La partita dagli appunti prende il suo posto.
import-kept = I tuoi progressi di ora restano accanto al salvataggio
import-kept-more = come copia di sicurezza, e si possono ripristinare.
import-refused = Non incollata
import-unchanged = Non è cambiato nulla.
import-confirm = Sostituisci
import-cancel = Tieni questa partita

## First-minute hints

settings-Hints = Suggerimenti
reset-keep-achievements = Tieni gli obiettivi
hint-first-animal = Compra il tuo primo animale
hint-more-animals = Comprane un secondo e un terzo
hint-merge = Tre uguali: fondili in uno migliore
hint-income = Più rendita a ogni pasto
hint-stage = Costruisci la prima fase del luogo
hint-hold = Tienili: avere { $amount } apre { $level }
hint-new-level = { $level } è aperto: vai a vedere
