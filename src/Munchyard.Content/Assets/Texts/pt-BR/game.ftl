# Português do Brasil. Termos do glossário (../GLOSSARY.md): moedas, fundir, etapa, temporada, fita.

language-name = Português (Brasil)

## HUD

hud-animals = Bichos
hud-settings = Ajustes
hud-goals = Metas
hud-season = Temporada
purchase-Animal = Bicho
purchase-Income = Renda
purchase-Speed = Rapidez
purchase-Merge = Fundir
purchase-Decor = Deco
purchase-level = Nível { $level }
purchase-buy-max = Comprar ×{ $count }
state-full = Cheio
state-max = Máx.
state-needs-three = 3 iguais
state-merging = Fundindo
state-building = Em obras
state-done = Pronto
state-no-animals = Ainda sem bichos
refusal-full = A roda está cheia: funda 3 iguais
refusal-max = O nível máximo já chegou
refusal-needs-three = Precisa de 3 iguais na roda
refusal-merging = Espere a fusão terminar
refusal-building = Espere: a etapa está em obras
refusal-done = Todas as etapas estão prontas
refusal-cash = Faltam { $amount }
unlock-goal = Junte { $amount } para abrir { $level }
unlock-banner = { $level } aberto!

## O que uma compra dá, acima dos botões

info-animal = +1 { $breed }: { $from } → { $to ->
    [one] { $to } bicho
   *[other] { $to } bichos
}
info-income = cada refeição rende { $now } → { $next } a mais
info-speed = uma refeição a cada { $now } → { $next }
info-merge = 3 × { $breed } → 1 × { $next }
info-merge-none = 3 iguais → 1 da raça seguinte
info-stage = constrói: { $stage } (etapa { $number } de { $count })
info-stage-done = todas as etapas estão prontas
info-animal-price = o preço sobe a cada bicho comprado aqui
wait-no-income = ainda sem renda para juntar
wait-time = será seu em { $time } com a renda de agora

## Durações por extenso

time-seconds = { $count ->
    [one] { $count } segundo
   *[other] { $count } segundos
}
time-minutes = { $count ->
    [one] { $count } minuto
   *[other] { $count } minutos
}
time-hours = { $count ->
    [one] { $count } hora
   *[other] { $count } horas
}
time-days = { $count ->
    [one] { $count } dia
   *[other] { $count } dias
}
time-pair = { $larger } e { $smaller }
time-long = mais de 100 horas
time-meal-interval = { $seconds } s
time-short-seconds = { $count } s
time-short-minutes = { $count } min
time-short-hours = { $count } h
time-short-days = { $count } d
time-short-pair = { $larger } { $smaller }

## Cartões

new-animal-title = Bicho novo!
new-animal-meal = Cada refeição dele rende { $amount }
new-animal-share = sua própria parte de cada refeição
new-animal-hint = toque para continuar
animals-title = Meus bichos
animals-rank = NÍVEL { $level }
hint-tap-close = toque para fechar
hint-tap-outside = toque fora para fechar
welcome-title = Que bom te ver!
welcome-note = Seus bichos continuaram comendo:
welcome-away = Você ficou fora { $time }
welcome-capped = Só contam as primeiras { $time }
welcome-collect = Coletar

## Ajustes

settings-title = Ajustes
settings-Volume = Volume
settings-Effects = Efeitos
settings-Music = Música
settings-Sound = Som
settings-Fullscreen = Tela cheia
settings-FrameCap = Limite de FPS
settings-RestWhenAway = Pausa em segundo plano
settings-AwayEarnings = Renda ausente
settings-Language = Idioma
settings-ResetProgress = Recomeçar
settings-Numbers = Números
settings-ReduceMotion = Menos movimento
settings-back = < Voltar
settings-more = Mais >
settings-page = página { $page } de { $pages } · toque fora para fechar
notation-Letters = Letras
notation-Scientific = Científica
notation-Engineering = Engenharia
notation-Logarithm = Logaritmo
settings-on = Sim
settings-off = Não
settings-uncapped = Sem limite
settings-per-second = { $count } por segundo
settings-away-off = Não: o tempo fechado não rende nada
settings-away-none = Sim, mas nenhum tempo conta
settings-away-cap = Até { $time } com o jogo fechado
settings-statistics = Estatísticas
settings-achievements = ★ Metas
reset-question = Começar tudo do zero?
reset-kept = Seu progresso atual fica guardado ao lado do save
reset-kept-more = como cópia de segurança, e pode voltar.
reset-confirm = Recomeçar
reset-cancel = Continuar
stats-played = Tempo de jogo: { $time }
stats-cash = Moedas ganhas: { $amount }
stats-meals = Refeições: { $meals }   Fusões: { $merges }
stats-breeds = Raças conhecidas: { $count }
stats-away = Renda ausente coletada: { $amount }
stats-longest = Maior ausência: { $time }
stats-none-yet = nenhuma ainda
interface-size = Interface { $percent }%
interface-size-fits = Interface { $percent }%: cabem { $fits }% nesta janela
sound-off = Som desligado
sound-on = Som ligado
sound-volume = Volume { $percent }%

## Temporadas

season-heading = Temporada { $season }
season-held = { $ribbons ->
    [one] { $shown } fita: renda +{ $share }
   *[other] { $shown } fitas: renda +{ $share }
}
season-gain = { $ribbons ->
    [one] Nova temporada agora: +{ $shown } fita, renda +{ $share }
   *[other] Nova temporada agora: +{ $shown } fitas, renda +{ $share }
}
season-locked = Abra todos os lugares para uma nova temporada
season-new = Nova temporada
season-question = Começar a temporada { $season }?
season-outcome = { $ribbons ->
    [one] +{ $shown } fita. Moedas, bichos, melhorias e lugares recomeçam.
   *[other] +{ $shown } fitas. Moedas, bichos, melhorias e lugares recomeçam.
}
season-kept = Fitas, vantagens e estatísticas ficam.
season-start = Começar temporada
season-keep = Ficar nesta
season-perk-line = { $perk } { $level }/{ $top }
season-price = { $price } F
season-max = Máx.
perk-LongerAway = Mais tempo fora
perk-StartCash = Moedas iniciais
perk-FasterMeals = Refeições rápidas
perk-KeepStages = Manter etapas

## Metas

goals-title = Metas
goals-header = { $earned } de { $total } feitas · { $share }
goals-share = +{ $percent }% de renda
goals-earned = Feita
goals-secret = ???
goals-page = { $page } / { $pages }
goals-count = { $progress } / { $threshold }
goals-count-meals = { $progress } / { $threshold } refeições
goals-count-merges = { $progress } / { $threshold } fusões
goals-count-breeds = { $progress } / { $threshold } raças
goals-count-purchases = { $progress } / { $threshold } compras
goals-count-presses = { $progress } / { $threshold } toques
goals-count-animals = { $progress } / { $threshold } bichos

## Season helpers

settings-Helpers = Ajudantes
perk-AnimalHelper = Ajudante de bicho
perk-MergeHelper = Ajudante de fusão
season-helpers = Usar ajudantes
season-estimate = De volta aos +{ $rate }/s de hoje em cerca de { $time }
season-estimate-more = Mais de { $time } para voltar aos +{ $rate }/s de hoje
season-estimate-working = Calculando quanto dura a próxima temporada…
helpers-none = Nenhum comprado: veja o cartão Temporada
helpers-off = Não: nada é tocado por você
helpers-animal = Bicho a cada { $animal } s
helpers-merge = Fundir a cada { $merge } s
helpers-both = Bicho a cada { $animal } s, fundir a cada { $merge } s

## Announcements

settings-Announce = Anúncios
announce-bought = Comprou { $what } por { $amount }
announce-refused = { $what }: { $why }
announce-refused-plain = { $what }: agora não
announce-new-breed = Bicho novo: { $name }
announce-level-open = { $level } está aberto
announce-achievement = Meta: { $name }
announce-welcome-back = Que bom te ver: seus bichos ganharam { $amount }
announce-can-buy = dá para comprar
announce-cannot-buy = ainda não dá para comprar
announce-more = mais
announce-less = menos
announce-next = próximo
announce-previous = anterior

## Save as text

settings-CopySave = Copiar jogo
settings-PasteSave = Colar jogo
settings-copy = Copiar
settings-paste = Colar
save-copied = Na área de transferência: { $count } caracteres
save-copy-failed = Sem acesso à área de transferência
import-question = Substituir este jogo?
import-body = O jogo da área de transferência toma o lugar dele.
import-kept = Seu progresso atual fica guardado ao lado do save
import-kept-more = como cópia de segurança, e pode voltar.
import-refused = Não colado
import-unchanged = Nada mudou.
import-confirm = Substituir
import-cancel = Manter este jogo

## First-minute hints

settings-Hints = Dicas
reset-keep-achievements = Manter metas
hint-first-animal = Compre seu primeiro bicho
hint-more-animals = Compre um segundo e um terceiro
hint-merge = Três iguais: funda num melhor
hint-income = Mais renda a cada refeição
hint-stage = Construa a primeira etapa do lugar
hint-hold = Guarde: juntar { $amount } abre { $level }
hint-new-level = { $level } está aberto: vá ver
